using Raylib_cs;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// The 3D programs, each compiled the first time a frame needs it: a scene pays only for the variants it draws, and
/// the window opens without compiling any. A program that fails to compile is logged once; surfaces drawn with it
/// come out flat.
/// </summary>
internal sealed class ProgramSet : IDisposable
{
    private const int PointVariants = ShaderSources.MaxPointLights + 1;
    private readonly ILogger _log;
    private readonly string _shadowDefine;
    private readonly ShaderProgram?[] _lit = new ShaderProgram?[2 * PointVariants * 2 * 2];
    private readonly ShaderProgram?[] _depth = new ShaderProgram?[2];
    private readonly List<ShaderProgram> _compiledLit = new();
    private ShaderProgram? _unlit;
    private ShaderProgram? _sky;

    public ProgramSet(ILogger log, bool shadowCompare)
    {
        _log = log;
        _shadowDefine = shadowCompare ? "SHADOW_COMPARE," : "";
    }

    /// <summary>Forgets which point lights every compiled lit program holds (each frame picks its lights afresh).</summary>
    public void ForgetLights()
    {
        // A List's own enumerator: through IReadOnlyList it would be boxed every frame.
        foreach (var p in _compiledLit) p.UploadedLights = int.MinValue;
    }

    /// <summary>The lit program for a surface: textured or not, lit by <paramref name="points"/> point lights, shadowed, skinned.</summary>
    public ShaderProgram Lit(bool textured, int points, bool shadowed, bool skinned)
    {
        int index = ((textured ? 1 : 0) * PointVariants + points) * 4 + (shadowed ? 2 : 0) + (skinned ? 1 : 0);
        if (_lit[index] is { } known) return known;
        var defines = $"{_shadowDefine}POINTS {points},PALETTE_SIZE {ShaderSources.PaletteSize}"
            + (textured ? ",TEXTURED" : "") + (shadowed ? ",SHADOWED" : "") + (skinned ? $",SKINNED {ShaderSources.MaxSkinParts}" : "");
        var program = Compile(ShaderSources.LitVertex, ShaderSources.LitFragment, defines, textured, lit: true);
        _lit[index] = program;
        _compiledLit.Add(program);
        return program;
    }

    public ShaderProgram Unlit => _unlit ??= Compile(ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, "", textured: true, lit: false);

    public ShaderProgram Depth(bool skinned) =>
        _depth[skinned ? 1 : 0] ??= Compile(ShaderSources.DepthVertex, ShaderSources.DepthFragment, skinned ? $"SKINNED {ShaderSources.MaxSkinParts}" : "", textured: false, lit: false);

    public ShaderProgram Sky => _sky ??= Compile(ShaderSources.SkyVertex, ShaderSources.SkyFragment, "", textured: false, lit: false);

    /// <summary>Forgets what every compiled program was last sent (a new pass binds things afresh).</summary>
    public void ForgetModels()
    {
        foreach (var p in _compiledLit) p.LastModel = ModelKind.Unknown;
        foreach (var p in _depth) if (p is not null) p.LastModel = ModelKind.Unknown;
        if (_unlit is not null) _unlit.LastModel = ModelKind.Unknown;
    }

    private ShaderProgram Compile(string vertex, string fragment, string defines, bool textured, bool lit)
    {
        var program = new ShaderProgram(WithDefines(vertex, defines), WithDefines(fragment, defines)) { Textured = textured, Lit = lit };
        program.Set(program.Loc("texture0"), 0);
        program.Set(program.Loc("texture1"), 1);
        if (!program.IsValid) _log.Error($"Renderer: a 3D shader did not compile ({(defines.Length == 0 ? "plain" : defines)}); surfaces drawn with it may look flat");
        return program;
    }

    private static string WithDefines(string source, string defines)
    {
        var head = string.Concat(defines.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(d => $"#define {d.Trim()}\n"));
        return source.Replace("#version 330\n", "#version 330\n" + head);
    }

    public void Dispose()
    {
        foreach (var p in _compiledLit) p.Dispose();
        foreach (var p in _depth) p?.Dispose();
        _unlit?.Dispose();
        _sky?.Dispose();
        Rlgl.DisableShader();
        ShaderProgram.Forget();
    }
}
