using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Session;

/// <summary>The level music: the audio source of the main camera, or of the object tagged "MainCamera".</summary>
public static class MainCameraAudio
{
    /// <summary>The audio source of the main camera (the first enabled camera tagged "MainCamera"), if any.</summary>
    public static AudioSource? OfMainCamera() => Camera.Main?.GetComponent<AudioSource>();

    /// <summary>The audio source of the first active object tagged "MainCamera", if any.</summary>
    public static AudioSource? OfTaggedObject() => GameObject.FindWithTag("MainCamera")?.GetComponent<AudioSource>();
}
