using Raylib_cs;

namespace TitanEscape.Render.Scene3D;

/// <summary>The sky: one screen-covering quad at the far plane (its program puts it there), so only pixels the world left pay for it.</summary>
internal static class SkyQuad
{
    /// <summary>Draws the quad with <paramref name="sky"/>, whose uniforms are set already; culling and depth writes come back on.</summary>
    public static void Draw(Shader sky)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(sky);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
