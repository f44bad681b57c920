namespace TitanEscape.Engine.Rendering;

/// <summary>How the 3D picture's edges are smoothed.</summary>
public enum AntiAliasing
{
    Off,

    /// <summary>A full-screen smoothing pass: cheap, and switched at once.</summary>
    Fxaa,

    /// <summary>4× multisampling: the finest edges and the costliest on software GL; the window takes it when it opens.</summary>
    Msaa4x,
}
