using System.Numerics;
using Raylib_cs;

namespace TitanEscape.Render.Scene3D;

/// <summary>A compiled shader and its uniform locations, looked up once, with what the renderer last sent it.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new();

    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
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
        Palette = Loc("palette");
        Parts = Loc("parts");
        ViewProj = Loc("viewProj");
    }

    public Shader Shader { get; }

    /// <summary>Which model matrix the program holds now (the renderer skips re-sending the merged geometry's).</summary>
    public ModelKind LastModel = ModelKind.Unknown;

    /// <summary>Which point lights this program holds now (the renderer's bookkeeping).</summary>
    public int UploadedLights = int.MinValue;

    /// <summary>The frame whose view, sun and fog the program holds (the renderer sends them on first use in a frame).</summary>
    public int FrameStamp = -1;

    /// <summary>Whose colours the palette holds now, and in which frame they were sent.</summary>
    public object? PaletteOwner;
    public int PaletteFrame = -1;

    /// <summary>False for programs that never sample texture0 (no texture needs binding for them).</summary>
    public bool Textured { get; init; } = true;

    /// <summary>True for the lit programs (palette colours, per-vertex light).</summary>
    public bool Lit { get; init; }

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
    public int Palette { get; }
    public int Parts { get; }
    public int ViewProj { get; }

    public int Loc(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    /// <summary>The program the GL has bound now, as far as the 3D pass knows (null after anything else drew).</summary>
    public static ShaderProgram? Bound { get; private set; }

    /// <summary>Forget which program is bound (after Raylib's own batches, which bind theirs).</summary>
    public static void Forget() => Bound = null;

    public int Mvp => Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
    public int MatModel => Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
    public int MatNormal => Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];

    /// <summary>Binds the program unless it is bound already.</summary>
    public void Use()
    {
        if (Bound == this) return;
        Rlgl.EnableShader(Shader.Id);
        Bound = this;
    }

    public void Set(int loc, float v) { if (loc >= 0) { Use(); Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1); } }
    public void Set(int loc, int v) { if (loc >= 0) { Use(); Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1); } }
    public void Set(int loc, Vector3 v) { if (loc >= 0) { Use(); Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1); } }
    public void Set(int loc, Vector4 v) { if (loc >= 0) { Use(); Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1); } }

    /// <summary>Sets a matrix given in row-vector form (it is transposed for GLSL).</summary>
    public void SetMatrix(int loc, in Matrix4x4 rowVector) { if (loc >= 0) { Use(); Rlgl.SetUniformMatrix(loc, GlSpace.ToRaylib(rowVector)); } }

    /// <summary>Sets a matrix exactly as GLSL should see it (column-vector form).</summary>
    public void SetMatrixColumns(int loc, in Matrix4x4 columnVector) { if (loc >= 0) { Use(); Rlgl.SetUniformMatrix(loc, columnVector); } }

    public void SetArray(int loc, Vector4* values, int count)
    {
        if (loc >= 0 && count > 0) { Use(); Rlgl.SetUniform(loc, values, (int)ShaderUniformDataType.Vec4, count); }
    }

    /// <summary>Sets an array of matrices given as GLSL should see them (column-vector form, like <see cref="SetMatrixColumns"/>).</summary>
    public void SetMatrices(int loc, Matrix4x4* columnVector, int count)
    {
        if (loc >= 0 && count > 0) { Use(); Rlgl.SetUniformMatrices(loc, columnVector, count); }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
