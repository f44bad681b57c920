namespace TitanEscape.Render.Scene3D;

/// <summary>What one frame of the 3D pass cost.</summary>
internal struct FrameCounters
{
    public int DrawCalls;
    public int Triangles;
    public int ShadowDrawCalls;
    public int Particles;

    public void Reset() => this = default;
}
