/*
 * Drives the hero frame by frame and reads the fill of the stamina bar, which runs from 0 to 1.
 * Two tests start from DrainToMessage, which flies until the low-stamina message shows, and the
 * others set up a shorter flight or write the fill directly. Expected values follow from fixed
 * rates per second, so the number and length of the steps matter in each test.
 */
namespace TitanEscape.Tests.Hero;

/// <summary>The stamina bar: per-frame drain and refill, the low-stamina landing and its message.</summary>
public sealed class StaminaTests
{
    /// <summary>
    /// Hands the live fixture to the caller, who must dispose it. The 400-frame cap ends the loop
    /// if the message never shows.
    /// </summary>
    private static (HeroFixture F, int Frames) DrainToMessage()
    {
        var f = new HeroFixture();
        f.Frames(5);
        f.Hero.Fly.flybtndown(); // take off and hold: the bar drains
        int frames = 0;
        while (!f.Hero.Hud!.StaminaText.ActiveSelf && frames < 400)
        {
            f.Frames(1);
            frames++;
        }
        return (f, frames);
    }

    [Fact]
    public void From_a_full_bar_about_180_frames_of_draining_show_the_message_and_land_him_then_30_frames_refill_it()
    {
        var (f, frames) = DrainToMessage();
        using var _ = f;
        // At 0.005 a frame, the fall from 1 to just under 0.1 takes about 180 frames.
        Assert.InRange(frames, 179, 182);
        Assert.InRange(f.Hero.Stamina.player_stamina!.FillAmount, 0.09f, 0.1f);
        Assert.True(f.Hero.Stamina.get_staminarate(), "the low bar turns to refilling");

        f.Frames(1);
        Assert.False(f.Hero.Fly.fly, "the low bar lands the hero (the flight toggles on the next frame)");
        // Starts at 1 because the landing frame above has already refilled once.
        int refill = 1;
        while (f.Hero.Stamina.player_stamina.FillAmount < 1f && refill < 100)
        {
            f.Frames(1);
            refill++;
        }
        Assert.InRange(refill, 29, 31);
    }

    [Fact]
    public void Under_a_30_frame_cap_the_bar_drains_as_fast_in_seconds_as_at_60()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hero.Fly.flybtndown();
        f.Frames(1);
        float start = f.Hero.Stamina.player_stamina!.FillAmount;

        for (int i = 0; i < 30; i++) f.Engine.Step(1.0 / 30.0); // one second at 30 frames a second

        // Thirty steps of 1/30 s must drain 0.3, as sixty steps of 0.005 do, so each long step
        // takes 0.01.
        Assert.Equal(start - 60 * 0.005f, f.Hero.Stamina.player_stamina.FillAmount, 3);
    }

    [Fact]
    public void Releasing_the_fly_button_while_refilling_changes_nothing()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hero.Stamina.player_stamina!.FillAmount = 0.4f;
        f.Hero.Fly.flybtn = true; // a take-off already on its way
        f.Hero.Fly.flybtnup();
        Assert.True(f.Hero.Stamina.get_staminarate());
        Assert.True(f.Hero.Fly.flybtn);
        f.Frames(10);
        // Ten frames at 0.03 each lift the bar from 0.4 to 0.7, which shows the refill ran on
        // undisturbed.
        Assert.Equal(0.7f, f.Hero.Stamina.player_stamina.FillAmount, 0.001f);
    }

    [Fact]
    public void The_message_hides_3_s_after_it_showed_even_when_the_bar_ran_low_again_in_between()
    {
        var (f, _) = DrainToMessage();
        using var __ = f;
        f.Seconds(1);
        f.Hero.Stamina.endstaminadecreasing_effects(); // low again, 1 s later: schedules its own hide
        // The message showed at 0 s and the second call came at 1 s. This wait reaches 2.95 s,
        // just before the first hide, and the next one reaches 3.05 s.
        f.Seconds(1.95);
        Assert.True(f.Hero.Hud!.StaminaText.ActiveSelf);
        f.Seconds(0.1);
        Assert.False(f.Hero.Hud.StaminaText.ActiveSelf, "the first low bar's hide comes 3 s after it");
        f.Hero.Hud.StaminaText.SetActive(true);
        // Runs to about 4.1 s, past the second hide due at 4 s, which must close the message shown
        // by hand above.
        f.Seconds(1.05);
        Assert.False(f.Hero.Hud.StaminaText.ActiveSelf, "the second low bar hides it again 3 s after its own");
    }

    [Fact]
    public void While_time_stands_still_the_stamina_and_power_bars_do_not_move()
    {
        using var f = new HeroFixture(transformFill: 0.5f);
        f.Frames(5);
        f.Hero.Fly.flybtndown();
        f.Frames(10);
        float stamina = f.Hero.Stamina.player_stamina!.FillAmount;
        float power = f.Hero.Forms.player_transformbar!.FillAmount;

        TitanEscape.Engine.Timing.Time.TimeScale = 0f;
        f.Frames(60);

        Assert.Equal(stamina, f.Hero.Stamina.player_stamina.FillAmount);
        Assert.Equal(power, f.Hero.Forms.player_transformbar.FillAmount);
    }
}
