using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Audio;

/// <summary>
/// The ears of the scene: positional sounds fade and pan relative to the live listener (without one, the
/// rendering camera). Also the game's handle on the master volume.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameEngine, List<AudioListener>> LiveLists = new();

    /// <summary>Master volume of the running engine, 0 … 1.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }

    /// <summary>Pauses or resumes every sound of the running engine.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }

    internal static AudioListener? Live(GameEngine engine) =>
        LiveLists.TryGetValue(engine, out var list) && list.Count > 0 ? list[^1] : null;

    internal override void OnActivityChanged(bool activeAndEnabled)
    {
        var list = LiveLists.GetValue(GameEngine.Require(), static _ => new List<AudioListener>());
        list.Remove(this);
        if (activeAndEnabled) list.Add(this);
    }

    internal override void OnRemoved()
    {
        if (GameEngine.Current is { } engine && LiveLists.TryGetValue(engine, out var list)) list.Remove(this);
    }
}
