/*
 * Builds the hero's animator controller from the standard clip set and checks it as data, without
 * an engine or any frames. Game code refers to states and parameters by string, so a renamed or
 * retyped entry would not be caught by the compiler; these tables catch it here. The last test
 * looks inside the Movement blend tree to tie speed values to clips.
 */
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Tests.Hero;

/// <summary>The hero's state machine holds every state and parameter the controller and the missions name.</summary>
public sealed class HeroAnimatorControllerTests
{
    /// <summary>
    /// Built once and shared by the test cases, which is sound as long as they just read from it. A
    /// test that changes the controller should create its own.
    /// </summary>
    private static readonly AnimatorController Controller = HeroAnimatorController.Create(HeroClipSet.Standard);

    [Fact]
    public void The_controller_is_sound()
    {
        // Validate returns the problems it found, so an empty result means a sound controller, and
        // a failure prints what is wrong.
        Assert.Empty(Controller.Validate());
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Idle 0")]
    [InlineData("Idle 1")]
    [InlineData("Movement")]
    [InlineData("KB_p_MidKickStraight_R")]
    [InlineData("Fly")]
    [InlineData("Jump")]
    [InlineData("Aim")]
    [InlineData("Carry")]
    public void It_has_the_state(string name) => Assert.NotNull(Controller.FindState(name));

    [Theory]
    [InlineData("H", AnimatorControllerParameterType.Float)]
    [InlineData("V", AnimatorControllerParameterType.Float)]
    [InlineData("Speed", AnimatorControllerParameterType.Float)]
    [InlineData("Jump", AnimatorControllerParameterType.Bool)]
    [InlineData("Grounded", AnimatorControllerParameterType.Bool)]
    [InlineData("Fly", AnimatorControllerParameterType.Bool)]
    [InlineData("Aim", AnimatorControllerParameterType.Bool)]
    [InlineData("Divo", AnimatorControllerParameterType.Bool)]
    [InlineData("flymode", AnimatorControllerParameterType.Bool)]
    [InlineData("carrystate", AnimatorControllerParameterType.Bool)]
    [InlineData("Kick", AnimatorControllerParameterType.Int)]
    [InlineData("Punch", AnimatorControllerParameterType.Int)]
    [InlineData("type", AnimatorControllerParameterType.Int)]
    [InlineData("HitNumber", AnimatorControllerParameterType.Int)]
    [InlineData("Firethrow", AnimatorControllerParameterType.Trigger)]
    [InlineData("rescue", AnimatorControllerParameterType.Trigger)]
    [InlineData("Paint", AnimatorControllerParameterType.Trigger)]
    [InlineData("Bodyhit", AnimatorControllerParameterType.Trigger)]
    [InlineData("Dead", AnimatorControllerParameterType.Trigger)]
    [InlineData("HitTrigger", AnimatorControllerParameterType.Trigger)]
    public void It_has_the_parameter(string name, AnimatorControllerParameterType type) =>
        Assert.Equal(type, Controller.FindParameter(name)?.Type);

    /// <summary>
    /// Each speed must equal a child's threshold exactly; speeds in between, where clips would
    /// blend, are not covered.
    /// </summary>
    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(0.15f, "walk")]
    [InlineData(1f, "run")]
    [InlineData(2f, "sprint")]
    public void The_walking_speeds_pick_a_walk_a_run_and_a_sprint(float speed, string clip)
    {
        // The cast fails the test if Movement holds a plain clip instead of a blend tree.
        var tree = (BlendTree)Controller.FindState("Movement")!.Motion!;
        // Single throws when no child or more than one has this threshold, so duplicates fail too.
        // Both sides are floats, which makes exact equality work for 0.15.
        var child = tree.Children.Single(c => c.Threshold == speed);
        Assert.Contains(clip, child.Clip.Name, StringComparison.OrdinalIgnoreCase);
    }
}
