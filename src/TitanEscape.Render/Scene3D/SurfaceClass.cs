using System.Numerics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// What must be the same for surfaces to share one draw: the lit materials that differ only in colour and emission
/// (which a palette gives each vertex) are one class. Transparent and unlit materials stay a class of their own.
/// </summary>
internal readonly record struct SurfaceClass(string Shader, ImageData? Texture, Vector2 TextureScale, Vector2 TextureOffset, bool BothSides, int Queue, Material? Exact)
{
    public static SurfaceClass Of(Material m)
    {
        if (m.IsTransparent || m.ShaderKind != MaterialShaderKind.Lit) return new SurfaceClass(m.Shader, null, default, default, false, 0, m);
        return new SurfaceClass(m.Shader, m.Texture, m.TextureScale, m.TextureOffset, m.DrawsBothSides, m.RenderQueue, null);
    }
}
