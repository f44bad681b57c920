/*
 * Checks which button receives a mouse click when objects overlap, belong to canvas groups or are
 * clipped by a mask. Buttons made by `UiFixture` append their names to a shared `clicks` list, so
 * its contents show who was hit and in what order. `UiFixture.Click` moves the mouse, presses and
 * releases, running a frame after each step, because input takes effect only as frames run. The
 * nested group test reads the draw list as well, where the combined alpha and flags can be seen.
 */
using System.Numerics;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class HitTestingTests
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void The_last_sibling_is_on_top_and_takes_the_click()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        f.Button("Below", canvas.Transform, Vector2.Zero, new Vector2(200, 200), clicks);
        f.Button("Above", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);

        f.Click(Centre);
        // x = 720 is beyond the small button, which spans 590 to 690, but still within the large
        // one, which spans 540 to 740.
        f.Click(Centre + new Vector2(80, 0)); // outside the small one

        Assert.Equal(new[] { "Above", "Below" }, clicks);
    }

    [Fact]
    public void A_higher_sorting_order_wins_over_creation_order()
    {
        using var f = new UiFixture();
        // The canvas with the higher order is created first, so if creation order decided,
        // "Underneath" would win and the test would fail.
        var top = f.Canvas("Top", sortingOrder: 5);
        var bottom = f.Canvas("Bottom", sortingOrder: 0);
        var clicks = new List<string>();
        f.Button("OnTop", top.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        f.Button("Underneath", bottom.Transform, Vector2.Zero, new Vector2(100, 100), clicks);

        f.Click(Centre);

        Assert.Equal(new[] { "OnTop" }, clicks);
    }

    [Fact]
    public void A_non_interactable_button_on_top_still_swallows_the_click()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        f.Button("Below", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        var above = f.Button("Above", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        // Switching off interaction must not take the button out of hit testing. Otherwise the
        // click would fall through to "Below", which lies exactly beneath it.
        above.Interactable = false;

        f.Click(Centre);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, above.CurrentState);
    }

    [Theory]
    [InlineData("group lets the pointer through", false, true, true, true, "Below")]
    [InlineData("group blocks but turns interaction off", true, false, true, true, "")]
    [InlineData("top graphic is not a raycast target", true, true, false, true, "Below")]
    [InlineData("top object is inactive", true, true, true, false, "Below")]
    [InlineData("nothing special", true, true, true, true, "Above")]
    public void Groups_targets_and_inactive_objects_decide_who_gets_the_click(string because, bool blocksRaycasts, bool interactable,
        bool raycastTarget, bool active, string expected)
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        f.Button("Below", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        var group = UiObject.Create<CanvasGroup>("Group", canvas.Transform);
        // "Above" is anchored to the group's centre, so stretching the group over the canvas keeps
        // both buttons stacked under the click point.
        group.RectTransform.Stretch();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var above = f.Button("Above", group.Transform, Vector2.Zero, new Vector2(100, 100), clicks);
        // The raycast flag is on the image, not the button, so clearing it lets the pointer pass
        // even though the button itself is still active and interactable.
        above.GetComponent<Image>()!.RaycastTarget = raycastTarget;
        above.GameObject.SetActive(active);

        f.Click(Centre);

        // Joining all the names also catches a click that reaches both buttons: it would give
        // "Above,Below" and match no row.
        Assert.True(string.Join(",", clicks) == expected, $"{because}: expected '{expected}', got '{string.Join(",", clicks)}'");
    }

    [Fact]
    public void Nested_groups_multiply_alpha_and_and_their_flags()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var outer = UiObject.Create<CanvasGroup>("Outer", canvas.Transform);
        outer.Alpha = 0.5f;
        var inner = UiObject.Create<CanvasGroup>("Inner", outer.Transform);
        inner.Alpha = 0.5f;
        // Only the outer group is switched off, while the inner one keeps its own flag. The button
        // must still end up non-interactable, because the flags are combined with a logical and.
        outer.Interactable = false;
        var button = f.Button("Deep", inner.Transform, Vector2.Zero, new Vector2(10, 10));

        var items = new List<UiDrawItem>();
        f.Ui.CollectDrawList(items);
        // Groups draw nothing themselves, so the button's image is the single item. Its alpha is
        // 0.5 × 0.5 = 0.25.
        var item = Assert.Single(items);
        Assert.Equal(0.25f, item.Alpha);
        Assert.False(item.Interactable);
        Assert.False(button.IsInteractable());

        // With the parents ignored, only the inner group counts: alpha goes back to 0.5 and the
        // outer group's switched-off flag no longer applies.
        inner.IgnoreParentGroups = true;
        // The list is passed in again without being cleared, and its first item must already carry
        // the new alpha, so the call has to replace the old contents rather than append to them.
        f.Ui.CollectDrawList(items);
        Assert.Equal(0.5f, items[0].Alpha);
        Assert.True(button.IsInteractable());
    }

    [Fact]
    public void Text_over_a_button_lets_the_click_reach_the_button()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        var button = f.Button("OnTapPause", canvas.Transform, Vector2.Zero, new Vector2(200, 60), clicks);
        // The label is a child of the button, so it is drawn over it at the point clicked.
        UiObject.Create<Text>("Label", button.Transform).Value = "Pause";

        f.Click(Centre);

        Assert.Equal(new[] { "OnTapPause" }, clicks);
        // The mouse stays where it clicked, so the pointer still counts as over the UI after the
        // release.
        Assert.True(f.Ui.EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void A_press_that_ends_elsewhere_is_not_a_click()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        f.Button("Go", canvas.Transform, Vector2.Zero, new Vector2(100, 100), clicks);

        // The steps are written out because `UiFixture.Click` presses and releases at one point.
        // Here the pointer moves from the button to (10, 10) while the key is held, with a frame
        // after each change so that the press, move and release are seen separately.
        f.Engine.Input.SetMousePosition(Centre);
        f.Engine.RunFrames(1);
        f.Engine.Input.SetKey(TitanEscape.Engine.Input.KeyCode.Mouse0, true);
        f.Engine.RunFrames(1);
        f.Engine.Input.SetMousePosition(new Vector2(10, 10));
        f.Engine.RunFrames(1);
        f.Engine.Input.SetKey(TitanEscape.Engine.Input.KeyCode.Mouse0, false);
        f.Engine.RunFrames(1);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Items_clipped_by_a_mask_cannot_be_hit_outside_it()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        var viewport = UiObject.Create<RectMask2D>("Viewport", canvas.Transform);
        viewport.RectTransform.SizeDelta = new Vector2(100, 100);
        f.Button("Inside", viewport.Transform, Vector2.Zero, new Vector2(50, 50), clicks);
        // Its centre is at canvas y 560, while the 100-pixel viewport spans y 310 to 410, so the
        // mask clips it completely.
        f.Button("Outside", viewport.Transform, new Vector2(0, 200), new Vector2(50, 50), clicks);

        f.Click(Centre);
        // Subtracting 200 in screen space moves the point up, to canvas y 560, the centre of the
        // clipped button.
        f.Click(Centre - new Vector2(0, 200));

        Assert.Equal(new[] { "Inside" }, clicks);
    }
}
