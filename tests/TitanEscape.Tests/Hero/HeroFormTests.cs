/*
 * Runs the hero's change into the giant and back on the power bar's own clock. The bar fills frame
 * by frame, a full bar shows the button of the selected hero, and the change swaps small form for
 * giant 2 s after the press. While he is big the bar drains, and near its end isDivo clears and
 * the change back begins. The selected hero comes from the saved preference, which the fixture
 * writes before it spawns him.
 */
using TitanEscape.Content.Heroes;
using TitanEscape.Engine;
using TitanEscape.Missions;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Hero;

/// <summary>The hero's forms: the power bar, the selected hero's button, the change to the giant and back.</summary>
public sealed class HeroFormTests
{
    /// <summary>
    /// Both arrays are indexed by the selected hero, 0 to 3, so their order must match
    /// HeroCatalog.All.
    /// </summary>
    private static readonly string[] Buttons = ["transformbtn", "transformbtnpan", "transformbtnant", "transformbtnhulk"];
    private static readonly string[] Giants = ["bighulk", "bigpanther", "bigantman", "bighulk123"];

    /// <summary>
    /// Joins the names that are showing, so "" means none, and two at once ("a,b") would fail a
    /// comparison with a single name.
    /// </summary>
    private static string Shown(HeroFixture f, string[] names) =>
        string.Join(",", names.Where(f.Engine.Shows));

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.99f)]
    public void A_fresh_level_starts_small_with_no_transform_button_whatever_the_bar(float fill)
    {
        using var f = new HeroFixture(transformFill: fill);
        // The flag is static and outlives a level, so the first frame has to clear it.
        DivoTransformManager.isDivo = true; // left over from a level before
        f.Frames(1);
        Assert.False(DivoTransformManager.isDivo);
        Assert.Equal("", Shown(f, Buttons));
        Assert.Equal("", Shown(f, Giants));
        Assert.True(f.Hero.Forms.simplehulk!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.7f)]
    [InlineData(3, 0.7f)]
    public void The_form_cycle_of_each_hero(int hero, float giantRun)
    {
        using var f = new HeroFixture(heroIndex: hero);
        var forms = f.Hero.Forms;
        var move = f.Hero.Move;

        // 399 × 0.0025 = 0.9975 leaves the bar just short of full.
        f.Frames(399);
        Assert.Equal("", Shown(f, Buttons));
        f.Frames(2); // 400 frames of 0.0025 fill the bar
        Assert.Equal(Buttons[hero], Shown(f, Buttons));

        forms.playertransformbighulk();
        Assert.Equal("", Shown(f, Buttons));
        Assert.True(DivoTransformManager.isDivo);
        f.Frames(12); // past the fade in
        Assert.Equal("Transform", f.State);

        f.Seconds(1.75);
        Assert.True(forms.simplehulk!.ActiveSelf);
        f.Seconds(0.15); // 2 s after the press
        Assert.False(forms.simplehulk.ActiveSelf);
        Assert.Equal(Giants[hero], Shown(f, Giants));
        Assert.Equal(HeroCatalog.All[hero].Giant.Scale, f.Hero.Rig.Scale);
        Assert.Equal(0.15f, move.walkSpeed);
        Assert.Equal(giantRun, move.runSpeed);
        Assert.True(f.Hero.Animator.GetBool("Divo"));
        Assert.Equal("0000000000", f.Armed); // the reshaped limbs stay off between blows

        // 475 frames from the press the bar is down to 0.05 and he starts back
        int drained = 12 + 105 + 9;
        // The count starts at the frames already run since the press: 12, then 1.75 s × 60 = 105
        // and 0.15 s × 60 = 9, in all 126. The cap of 600 ends the loop if the bar never drains,
        // and the range check then fails.
        while (DivoTransformManager.isDivo && drained < 600)
        {
            f.Frames(1);
            drained++;
        }
        Assert.InRange(drained, 473, 477);
        // isDivo clears when the change back starts, but the giant stays on show until the swap,
        // which the next 2.55 s cover.
        Assert.Equal(Giants[hero], Shown(f, Giants));

        f.Seconds(2.55);
        Assert.Equal("", Shown(f, Giants));
        Assert.True(forms.simplehulk.ActiveSelf);
        Assert.Equal(HeroCatalog.All[hero].Small.Scale, f.Hero.Rig.Scale);
        Assert.Equal(0.7f, move.runSpeed);
        Assert.False(f.Hero.Animator.GetBool("Divo"));
        Assert.False(f.Hero.Hero.Transform.Find("transformeffect")!.GameObject.ActiveSelf);
        Assert.Equal("", Shown(f, Buttons)); // not yet recharged
    }

    [Fact]
    public void A_hero_outside_0_to_3_gets_no_button()
    {
        using var f = new HeroFixture();
        // Set after the spawn, so the hero is built as number 0 and the button choice meets 7
        // while running. The 420 frames are more than the 400 the bar needs, so an empty bar
        // cannot explain the missing button.
        Prefs.SetInt(SavedKeys.SelectedHorse, 7);
        f.Frames(420);
        Assert.Equal("", Shown(f, Buttons));
    }
}
