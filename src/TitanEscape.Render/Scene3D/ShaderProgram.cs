using System.Numerics;
using Raylib_cs;

namespace TitanEscape.Render.Scene3D;

/// <summary>A compiled shader with the Raylib material that draws with it and its uniform locations, looked up once.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new();

    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        Tint = Loc("tint");
        Emission = Loc("emission");
        TexST = Loc("texST");
        ShadowParams = Loc("shadowParams");
        LightVP = Loc("lightVP");
        SunDir = Loc("sunDir");
        SunColor = Loc("sunColor");
        AmbSky = Loc("ambSky");
        AmbGround = Loc("ambGround");
        FogColor = Loc("fogColor");
        FogDensity = Loc("fogDensity");
        ViewPos = Loc("viewPos");
        PointPos = Loc("pointPos");
        PointCol = Loc("pointCol");
        PointCount = Loc("pointCount");
    }

    public Shader Shader { get; }

    /// <summary>Which point lights this program holds now (the renderer's bookkeeping).</summary>
    public int UploadedLights = int.MinValue;
    public Material Material;
    public bool IsValid => Shader.Id > 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    public int Tint { get; }
    public int Emission { get; }
    public int TexST { get; }
    public int ShadowParams { get; }
    public int LightVP { get; }
    public int SunDir { get; }
    public int SunColor { get; }
    public int AmbSky { get; }
    public int AmbGround { get; }
    public int FogColor { get; }
    public int FogDensity { get; }
    public int ViewPos { get; }
    public int PointPos { get; }
    public int PointCol { get; }
    public int PointCount { get; }

    public int Loc(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    public void Set(int loc, float v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float); }
    public void Set(int loc, int v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int); }
    public void Set(int loc, Vector3 v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3); }
    public void Set(int loc, Vector4 v) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4); }
    public void SetMatrix(int loc, in Matrix4x4 rowVector) { if (loc >= 0) Raylib.SetShaderValueMatrix(Shader, loc, GlSpace.ToRaylib(rowVector)); }

    public void SetArray(int loc, Vector4* values, int count)
    {
        if (loc >= 0 && count > 0) Raylib.SetShaderValueV(Shader, loc, values, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>Binds a texture to a material slot (0 diffuse → texture0, 1 → texture1).</summary>
    public void SetMap(int slot, uint textureId, int width, int height)
    {
        Material.Maps[slot].Texture = new Texture2D { Id = textureId, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Dispose()
    {
        // The material's maps are ours to free, its textures are not (the caches own them).
        Material.Maps[0].Texture = default;
        Material.Maps[1].Texture = default;
        Material.Shader = default;
        Raylib.UnloadMaterial(Material);
        Raylib.UnloadShader(Shader);
    }
}
