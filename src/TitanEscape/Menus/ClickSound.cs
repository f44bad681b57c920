using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;

namespace TitanEscape.Menus;

/// <summary>The menus' click: a clip played once through the audio source on the screen's own object.</summary>
public static class ClickSound
{
    /// <summary>Plays <paramref name="clip"/> once on <paramref name="owner"/>'s audio source; quiet when either is missing.</summary>
    public static void Play(Component owner, AudioClip? clip)
    {
        if (clip is null) return;
        owner.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
