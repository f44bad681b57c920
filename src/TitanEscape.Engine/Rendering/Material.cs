using System.Numerics;
using TitanEscape.Engine.Services;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (tinted by the texture and vertex colours), an optional texture with
/// scale and offset, emission, blending and a named shader. Materials are shared by reference: changing one
/// changes every renderer that uses it (use <see cref="Clone"/> for a private copy). Colour changes are cheap
/// at any time, also for merged static geometry.
/// <para>Shaders: "Standard" (lit: sun, ambient, fog, shadows, point lights; the default), "Unlit/Color",
/// "Unlit/Texture" (colour × texture, no lighting), "Sprites/Default" (unlit, alpha blended, both sides drawn).
/// An unknown name draws as "Standard" and logs once.</para>
/// </summary>
public sealed class Material
{
    public const string StandardShader = "Standard";
    public const string SpriteShader = "Sprites/Default";

    private ImageData? _texture;
    private string _shader = StandardShader;

    public Material(string name = "Material") => Name = name ?? "";

    public Material(string name, Color color) : this(name) => Color = color;

    public string Name { get; set; }

    /// <summary>Base colour (alpha counts for transparent blends). White by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A picture multiplied with the colour, or null. The backend uploads it once per picture.</summary>
    public ImageData? Texture
    {
        get => _texture;
        set { if (!ReferenceEquals(_texture, value)) { _texture = value; Version++; } }
    }

    /// <summary>Texture repeats across the surface's uvs (1, 1 by default).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Texture shift in uv units (0, 0 by default).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Light the surface gives off regardless of lighting (black by default; channels may exceed 1).</summary>
    public Color Emission { get; set; } = Color.Black;

    public MaterialBlend Blend { get; set; } = MaterialBlend.Opaque;

    /// <summary>
    /// Draw order among opaque surfaces (2000 by default): lower queues draw first, then near before far.
    /// Give large floors and terrain a later queue (say 2100) so what stands on them hides their pixels
    /// before they are shaded — on software GL every shaded pixel counts.
    /// </summary>
    public int RenderQueue { get; set; } = DefaultRenderQueue;

    public const int DefaultRenderQueue = 2000;

    /// <summary>Draw both sides of each triangle (sprites do so always).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>The shader by name (see the class summary).</summary>
    public string Shader
    {
        get => _shader;
        set { value ??= StandardShader; if (_shader != value) { _shader = value; Version++; } }
    }

    /// <summary>Bumped when the texture or the shader changes (colours are read every frame).</summary>
    public int Version { get; private set; }

    /// <summary>The shader family this name maps to.</summary>
    public MaterialShaderKind ShaderKind => ResolveShader(_shader, out _);

    /// <summary>True for materials drawn in the transparent pass.</summary>
    public bool IsTransparent => Blend != MaterialBlend.Opaque || ShaderKind == MaterialShaderKind.Sprite;

    /// <summary>The blend actually used (sprites blend by alpha unless set to additive).</summary>
    public MaterialBlend EffectiveBlend =>
        Blend == MaterialBlend.Opaque && ShaderKind == MaterialShaderKind.Sprite ? MaterialBlend.Transparent : Blend;

    /// <summary>True when back faces are drawn too.</summary>
    public bool DrawsBothSides => DoubleSided || ShaderKind == MaterialShaderKind.Sprite;

    /// <summary>A copy with the same settings (sharing the texture picture).</summary>
    public Material Clone() => new(Name)
    {
        Color = Color, _texture = _texture, TextureScale = TextureScale, TextureOffset = TextureOffset,
        Emission = Emission, Blend = Blend, DoubleSided = DoubleSided, _shader = _shader, RenderQueue = RenderQueue,
    };

    /// <summary>Maps a shader name to its family; <paramref name="known"/> is false for names drawn as Standard.</summary>
    public static MaterialShaderKind ResolveShader(string name, out bool known)
    {
        known = true;
        switch (name)
        {
            case StandardShader: case "Lit": return MaterialShaderKind.Lit;
            case SpriteShader: case "UI/Default": return MaterialShaderKind.Sprite;
            case "Unlit/Color": case "Unlit/Texture": case "Unlit/Transparent": return MaterialShaderKind.Unlit;
        }
        known = false;
        return MaterialShaderKind.Lit;
    }

    public override string ToString() => $"Material '{Name}' ({_shader})";
}
