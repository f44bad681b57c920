using TitanEscape.Engine.Scheduling;

namespace TitanEscape.Engine.Scenes;

/// <summary>An asynchronous scene load that routines can wait on.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(SceneEntry? entry, bool additive, int requestFrame)
    {
        Entry = entry;
        Additive = additive;
        RequestFrame = requestFrame;
        if (entry is null) { IsDone = true; Failed = true; Progress = 1f; }
    }

    internal SceneEntry? Entry { get; }
    internal bool Additive { get; }
    internal int RequestFrame { get; }

    /// <summary>Frame ends seen since the request; an async load activates at the second, so one whole frame shows its progress.</summary>
    internal int FrameEndsSeen { get; set; }

    /// <summary>When false the load stops at progress 0.9 until it is set back to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }

    /// <summary>True when the scene was not in the build table (the load did nothing).</summary>
    public bool Failed { get; }

    /// <summary>The loaded scene once done.</summary>
    public Scene? Scene { get; internal set; }
}
