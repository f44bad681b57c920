/*
 * Drives the hero's punch and kick handlers directly and reads the outcome from the animator's
 * "Punch" and "Kick" integers, the armed limb colliders and the pending "off_p_col" call. A blow
 * sets its integer to 1 or 2 and arms its limbs at once; the delayed call clears both integers and
 * disarms the limbs. A press outside the idle states starts nothing by itself, but is remembered
 * briefly and fires if he becomes idle in time. The timings count frames of 1/60 s.
 */
using TitanEscape.Engine.Input;

namespace TitanEscape.Tests.Hero;

/// <summary>Punches and kicks: which states start them, which limbs they arm, and when they are switched off.</summary>
public sealed class HeroAttackTests
{
    /// <summary>
    /// The armed string has one digit per limb collider, index 0 first, so a punch (odd limbs)
    /// reads 0101010101 and a kick (even limbs) 1010101010. The "Movement" row covers only the
    /// moment of the press; the remembered press has its own tests below.
    /// </summary>
    [Theory]
    [InlineData("Idle", "Punch", "0101010101")]
    [InlineData("Idle 1", "Punch", "0101010101")]
    [InlineData("Idle 0", "Kick", "1010101010")]
    [InlineData("Idle", "Kick", "1010101010")]
    [InlineData("KB_p_MidKickStraight_R", "Punch", "0000000000")]
    [InlineData("Punch 1", "Kick", "0000000000")]
    [InlineData("Movement", "Punch", "0000000000")]
    [InlineData("Fly", "Kick", "0000000000")]
    public void A_blow_starts_only_from_an_idle_state_and_arms_its_own_limbs(string state, string attack, string armed)
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hero.Animator.Play(state);

        // No frame runs between setting the state and the press, nor before the checks, so the
        // blow is judged against exactly that state and must arm its limbs immediately.
        if (attack == "Punch") f.Hero.Controller.onpunchbtn();
        else f.Hero.Controller.onkickbtn();

        bool starts = armed.Contains('1');
        Assert.Equal(starts, f.Hero.Animator.GetInteger(attack) is 1 or 2);
        Assert.Equal(armed, f.Armed);
        Assert.Equal(starts, f.Hero.Controller.IsInvoking("off_p_col"));
    }

    [Fact]
    public void A_kick_then_a_punch_within_0_7_s_are_both_switched_off_by_the_first_off_p_col()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hero.Controller.onkickbtn();
        f.Frames(2); // the kick is still fading in: the hero is in "Idle"
        f.Hero.Controller.onpunchbtn();
        Assert.Equal("1111111111", f.Armed);

        // 2 + 39 = 41 frames is 0.683 s after the kick, just short of its 0.7 s call. Two more
        // make 0.717 s, past it, while the punch's own call is due at 2/60 + 0.7 = 0.733 s.
        f.Frames(39); // 0.68 s after the kick
        Assert.Equal("1111111111", f.Armed);

        f.Frames(2); // 0.72 s: the kick's call came, the punch's is still due
        Assert.Equal("0000000000", f.Armed);
        Assert.Equal(0, f.Hero.Animator.GetInteger("Kick"));
        Assert.Equal(0, f.Hero.Animator.GetInteger("Punch"));
        Assert.True(f.Hero.Controller.IsInvoking("off_p_col"));
    }

    [Fact]
    public void The_blow_picks_one_or_two_at_random_and_plays_its_state()
    {
        using var f = new HeroFixture();
        var seen = new HashSet<string>();
        // Twelve punches give the random pick room to show both variants, and the 120 frames (2 s)
        // before each let the previous blow end, so he is idle again at the press.
        for (int i = 0; i < 12; i++)
        {
            f.Frames(120);
            Assert.Contains(f.State, new[] { "Idle", "Idle 1" });
            f.Hero.Controller.onpunchbtn();
            f.Frames(24); // past any fade the press came in
            seen.Add(f.State);
        }
        Assert.Equal(new[] { "Punch 1", "Punch 2" }, seen.Order());
    }

    [Fact]
    public void Kick_mode_holds_while_the_straight_mid_kick_plays()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hero.Animator.Play("KB_p_MidKickStraight_R");
        f.Frames(1);
        // kick_mode is static, so the test checks both that playing the kick sets it and that
        // leaving the kick clears it on the next frame.
        Assert.True(TitanEscape.Combat.BasicBehaviour.kick_mode);
        f.Hero.Animator.Play("Idle");
        f.Frames(1);
        Assert.False(TitanEscape.Combat.BasicBehaviour.kick_mode);
    }

    [Fact]
    public void A_punch_pressed_as_he_comes_to_a_stop_is_remembered_and_fires_once_he_is_idle()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hold(KeyCode.W);
        f.Seconds(1);
        f.Release(KeyCode.W);
        f.Seconds(0.3); // the legs are still winding down
        Assert.Equal("Movement", f.State);

        f.Hero.Controller.onpunchbtn();
        Assert.Equal("0000000000", f.Armed);
        // The remembered press lasts a quarter of a second, so his legs must come to rest within
        // these 15 frames for the punch to fire.
        f.Seconds(0.25);

        Assert.True(f.Hero.Animator.GetInteger("Punch") is 1 or 2, $"the remembered punch should have fired, state {f.State}");
        Assert.Equal("0101010101", f.Armed);
        f.Seconds(0.3);
        Assert.Contains(f.State, new[] { "Punch 1", "Punch 2" });
    }

    [Fact]
    public void A_punch_pressed_while_walking_on_is_forgotten_after_a_quarter_second()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hold(KeyCode.W);
        f.Seconds(1);
        f.Hero.Controller.onpunchbtn();
        // Walking on for twice the memory's length lets the press lapse before W is released, so
        // reaching idle afterwards must not start a punch.
        f.Seconds(0.5);
        f.Release(KeyCode.W);
        f.Seconds(1.5);

        Assert.Equal(0, f.Hero.Animator.GetInteger("Punch"));
        Assert.Contains(f.State, TitanEscape.Content.Heroes.HeroAnimatorController.IdleStates);
    }
}
