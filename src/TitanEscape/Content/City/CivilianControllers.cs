using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.City;

/// <summary>
/// The rescued people's state machines, one per role, over <see cref="CivilianClips"/>. Every one knows the
/// parameters the rescues set (the residents' flags "Idle" and "staticidle"; the triggers "FreeFall", "boyanim",
/// "hanganim", "Fireanim") and "caught", which puts a falling person into the carried pose.
/// </summary>
public static class CivilianControllers
{
    /// <summary>The state a falling person is in; cut-scene tracks start on it.</summary>
    public const string Falling = "Fall";

    /// <summary>The skydiver's state after she jumps.</summary>
    public const string Skydiving = "Skydive";

    /// <summary>The hero double's state as he walks up to the house.</summary>
    public const string Approach = "Approach";

    /// <summary>A trapped resident: waving while "Idle", calm once "staticidle".</summary>
    public static AnimatorController Resident()
    {
        var c = Base("Resident");
        var wave = c.AddState("Wave", CivilianClips.WaveForHelp);
        var calm = c.AddState("Calm", BaseClips.Standard.Idle);
        c.DefaultState = wave;
        wave.AddTransition(calm).AddCondition(AnimatorConditionMode.If, 0f, "staticidle").Over(0.4f);
        calm.AddTransition(wave).AddCondition(AnimatorConditionMode.IfNot, 0f, "staticidle").AddCondition(AnimatorConditionMode.If, 0f, "Idle").Over(0.4f);
        return c;
    }

    /// <summary>The worker hammering on the scaffold until "FreeFall".</summary>
    public static AnimatorController Worker() => Faller("Worker", "Work", CivilianClips.Hammering, "FreeFall", lead: null);

    /// <summary>The boy at the broken edge: "boyanim" makes him teeter and go over.</summary>
    public static AnimatorController Boy() => Faller("Boy", "Scared", CivilianClips.ScaredStand, "boyanim", CivilianClips.StumbleOver);

    /// <summary>The window cleaner on his rope: "hanganim" makes him lose his grip.</summary>
    public static AnimatorController Cleaner() => Faller("Cleaner", "Hang", CivilianClips.Hanging, "hanganim", CivilianClips.SlipOff);

    /// <summary>The skydiver at the door: "FreeFall" sends her out in the spread.</summary>
    public static AnimatorController Skydiver()
    {
        var c = Base("Skydiver");
        var wait = c.AddState("Wait", BaseClips.Standard.Idle);
        var dive = c.AddState(Skydiving, CivilianClips.SkydiveSpread);
        var carried = c.AddState("Carried", CivilianClips.BeingCarried);
        c.DefaultState = wait;
        wait.AddTransition(dive).OnTrigger("FreeFall").Over(0.3f);
        c.AddAnyStateTransition(carried).OnTrigger("caught").Over(0.35f);
        return c;
    }

    /// <summary>One looping pose: the runner lying hurt, a carried person, a rescued resident cheering.</summary>
    public static AnimatorController Posed(string name, AnimationClip clip)
    {
        var c = Base(name);
        c.DefaultState = c.AddState(clip.Name, clip);
        return c;
    }

    /// <summary>
    /// The hero's double in the fire cut-scene: "Fireanim" runs him up to the door; "burst" (a cue of his track,
    /// where the fire blocks the door) throws his arms up against the flames; "caught" runs him out with a resident.
    /// </summary>
    public static AnimatorController FireDouble()
    {
        var c = Base("FireDouble").AddTrigger("burst");
        var idle = c.AddState("Idle", BaseClips.Standard.Idle);
        var walk = c.AddState(Approach, BaseClips.Standard.Run);
        var recoil = c.AddState("Recoil", CivilianClips.RecoilFromFire);
        c.DefaultState = idle;
        var carry = c.AddState("CarryOut", Heroes.HeroClips.CarryRun);
        c.AddAnyStateTransition(walk).OnTrigger("Fireanim").Over(0.15f);
        walk.AddTransition(recoil).OnTrigger("burst").Over(0.1f);
        walk.AddTransition(carry).OnTrigger("caught").Over(0.2f);
        return c;
    }

    /// <summary>The hero's double in the catches: flying, flying with the caught person, standing with her ("landed").</summary>
    public static AnimatorController FlyingDouble()
    {
        var c = Base("FlyingDouble").AddTrigger("landed");
        var fly = c.AddState("Fly", BaseClips.Standard.Fly);
        var carry = c.AddState("CarryFly", Heroes.HeroClips.CarryFly);
        var stand = c.AddState("CarryStand", Heroes.HeroClips.CarryIdle);
        c.DefaultState = fly;
        fly.AddTransition(carry).OnTrigger("caught").Over(0.25f);
        carry.AddTransition(stand).OnTrigger("landed").Over(0.3f);
        return c;
    }

    private static AnimatorController Faller(string name, string startName, AnimationClip start, string trigger, AnimationClip? lead)
    {
        var c = Base(name);
        var first = c.AddState(startName, start);
        var fall = c.AddState(Falling, CivilianClips.Flailing);
        var carried = c.AddState("Carried", CivilianClips.BeingCarried);
        c.DefaultState = first;
        if (lead is null)
        {
            first.AddTransition(fall).OnTrigger(trigger).Over(0.2f);
        }
        else
        {
            var over = c.AddState("Over", lead);
            first.AddTransition(over).OnTrigger(trigger).Over(0.2f);
            over.AddTransition(fall).AtExitTime(1f).Over(0.2f);
        }
        c.AddAnyStateTransition(carried).OnTrigger("caught").Over(0.3f);
        return c;
    }

    private static AnimatorController Base(string name) =>
        new AnimatorController(name).AddBool("Idle", true).AddBool("staticidle")
            .AddTrigger("FreeFall").AddTrigger("boyanim").AddTrigger("hanganim").AddTrigger("Fireanim").AddTrigger("caught");
}
