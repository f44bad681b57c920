/*
 * Turns a mission number into the fixed wording shown for that rescue, building a new immutable
 * record on each call and keeping no state.
 */
namespace TitanEscape.Content.City;

/// <summary>What the Play screen and the goal line say for each rescue.</summary>
public sealed record RescueTexts(string Title, string Statement, string Goal)
{
    /// <summary>
    /// A number without its own arm, such as 5 or a negative one, falls to the last arm and gives
    /// the title "City" with an empty statement and goal, so callers get neither null nor an
    /// exception. The strings are not interpolated, so "{Fly}" stays in the goal as literal text
    /// for whatever displays it to replace.
    /// </summary>
    public static RescueTexts For(int mission) => mission switch
    {
        0 => new("Falling Steel", "A worker slips off the scaffold of the new tower. Catch her and fly her to the hospital.",
            "Fly her to the ambulance bay  [{Fly} to fly]"),
        1 => new("House on Fire", "Four people are trapped in the burning apartment house. Put out the door, then carry them out.",
            "Reach the burning house before the time runs out"),
        2 => new("The Broken Bridge", "A boy is stuck at the broken edge of the canal bridge. Get to him, then to the ambulance.",
            "Reach the boy on the broken bridge"),
        3 => new("Window Cleaner", "A window cleaner hangs by his rope from the office tower. Fly up to him and bring him down.",
            "Fly up to the window cleaner  [{Fly} to fly]"),
        4 => new("Skydiver", "A skydiver jumps from the helicopter over the plaza. Watch the sky.",
            "Look up!"),
        6 => new("Runner Down", "A runner lies hurt in the park. Walk to her, pick her up, and carry her to the ambulance.",
            "Walk to the runner in the park"),
        _ => new("City", "", ""),
    };
}
