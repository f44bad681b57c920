using System.Numerics;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// What a player sees in one frame, read-only: the panel that is up, the hero and his bars, where the objective
/// marker or the guide arrow points, the nearest standing enemy and the on-screen buttons that can be pressed.
/// The pilot decides from this alone.
/// </summary>
public sealed record PlayerView
{
    public required string Scene { get; init; }

    /// <summary>Counts the scene loads seen so far: a reload of the same scene (Next, Replay) counts too.</summary>
    public required int SceneVisit { get; init; }
    public required int Frame { get; init; }

    /// <summary>Seconds since the start, unscaled and on the game clock.</summary>
    public required double UnscaledTime { get; init; }
    public required double GameTime { get; init; }
    public required float TimeScale { get; init; }

    /// <summary>The scene is a level (it has Play, pause and end panels), not a menu.</summary>
    public required bool InLevel { get; init; }

    public required PanelKind Panel { get; init; }

    /// <summary>The hero is on screen and answers the controls (no cut-scene holds him).</summary>
    public required bool HeroInControl { get; init; }
    public required Vector3 HeroPosition { get; init; }

    /// <summary>Headings in degrees about the vertical (0 along +Z, 90 along +X): the hero's and his camera's.</summary>
    public required float HeroYaw { get; init; }
    public required float CameraYaw { get; init; }

    public required bool Flying { get; init; }
    public required bool Giant { get; init; }

    /// <summary>The bars the screen shows (0 … 1), null where this level shows none.</summary>
    public float? Health { get; init; }
    public float? Stamina { get; init; }
    public float? Power { get; init; }

    /// <summary>Where the objective marker or the guide arrow points, and the name of what it points at.</summary>
    public Vector3? Objective { get; init; }
    public string ObjectiveName { get; init; } = "";

    /// <summary>True when the objective is a fight (the marker points at an enemy).</summary>
    public bool ObjectiveIsEnemy { get; init; }

    public EnemyView? NearestEnemy => Enemies.Count > 0 ? Enemies[0] : null;

    /// <summary>The standing enemies, nearest first.</summary>
    public IReadOnlyList<EnemyView> Enemies { get; init; } = [];

    public IReadOnlyList<ButtonView> Buttons { get; init; } = [];

    /// <summary>The first pressable button that calls <paramref name="operation"/> (or is named so), or null.</summary>
    public ButtonView? Button(string operation)
    {
        foreach (var b in Buttons)
            if (b.Calls(operation)) return b;
        return null;
    }

    /// <summary>Distance to the objective along the ground, metres (infinity without one).</summary>
    public float ObjectiveFlatDistance => Objective is { } o ? Flat(o - HeroPosition).Length() : float.PositiveInfinity;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
