/*
 * Uploads the list's meshes and sets the uniforms that hold for the whole recording in the
 * constructor, then replays the list on each DrawFrame: shadow map, opaque draws, sky, transparent
 * draws, sprites, canvas. The steps share GL state (bound program, texture slots, depth mask,
 * culling, blend mode), so their order matters. A window with its GL context must be open from
 * construction until Dispose. System.Numerics keeps translation in the fourth row and Raylib in
 * the fourth column, so matrices are transposed on the way.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using TitanEscape.Render.DrawLists;
using TitanEscape.Render.Scene3D;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.FloorReplay;

/// <summary>
/// Draws a recorded frame with bare Raylib: the same meshes, draw calls and passes, one program each, nothing
/// looked up or sorted per frame, the particles through Raylib's batch and the canvas as one screen quad.
/// </summary>
internal sealed unsafe partial class FloorRenderer : IDisposable
{
    private readonly DrawList _list;
    private readonly RlMesh[] _meshes;
    private readonly Shader _lit;
    private readonly Shader _depth;
    private readonly Shader _sky;
    private readonly Texture2D _sprite;
    private readonly Texture2D _canvas;
    private readonly RenderTexture2D _shadow;
    private readonly uint _shadowDepth;
    private readonly int _litMvp, _litModel, _litTint, _depthMvp, _skyInv;

    public FloorRenderer(DrawList list)
    {
        _list = list;
        _meshes = list.Meshes.Select(Upload).ToArray();
        _lit = Raylib.LoadShaderFromMemory(FloorShaders.LitVertex, FloorShaders.LitFragment);
        _depth = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _sky = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _litMvp = Raylib.GetShaderLocation(_lit, "mvp");
        _litModel = Raylib.GetShaderLocation(_lit, "matModel");
        _litTint = Raylib.GetShaderLocation(_lit, "tint");
        _depthMvp = Raylib.GetShaderLocation(_depth, "mvp");
        _skyInv = Raylib.GetShaderLocation(_sky, "invViewProj");

        // Uniforms go to the program bound at the moment, so each group follows its EnableShader.
        // They stay in the program; a later change to the list's light, fog or eye would not reach
        // it.
        Rlgl.EnableShader(_lit.Id);
        // Sampler texture1 reads slot 1, where DrawFrame binds the shadow depth texture.
        SetInt(_lit, "texture1", 1);
        SetVec3(_lit, "sunDir", list.SunDirection);
        SetVec3(_lit, "sunColor", list.SunColor);
        SetVec3(_lit, "ambSky", list.AmbientSky);
        SetVec3(_lit, "ambGround", list.AmbientGround);
        SetVec3(_lit, "viewPos", list.Eye);
        SetVec3(_lit, "fogColor", list.FogColor);
        SetFloat(_lit, "fogDensity", list.FogDensity);
        SetFloat(_lit, "shadowBias", list.ShadowBias);
        SetFloat(_lit, "shadowStrength", list.ShadowMapSize > 0 ? list.ShadowStrength : 0f);
        Rlgl.SetUniformMatrix(Raylib.GetShaderLocation(_lit, "lightVP"), Matrix4x4.Transpose(list.ShadowViewProjection));
        Rlgl.EnableShader(_sky.Id);
        SetVec3(_sky, "skyTop", list.SkyTop);
        SetVec3(_sky, "skyHorizon", list.SkyHorizon);
        SetVec3(_sky, "skyGround", list.SkyGround);
        Rlgl.DisableShader();

        // A list without shadows still gets a 1 by 1 target, so DrawFrame's binding and Dispose
        // need no special case; shadowStrength is 0 then.
        int size = Math.Max(list.ShadowMapSize, 1);
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        _shadowDepth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, _shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        _shadow = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = _shadowDepth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };
        MakeComparing(_shadowDepth);

        var spot = Raylib.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        _sprite = Raylib.LoadTextureFromImage(spot);
        Raylib.UnloadImage(spot);
        // Fully transparent, so blending it leaves the picture as it was.
        var canvas = Raylib.GenImageColor(list.Width, list.Height, new Color(0, 0, 0, 0));
        _canvas = Raylib.LoadTextureFromImage(canvas);
        Raylib.UnloadImage(canvas);
    }

    /// <summary>
    /// Counts shadow, lit and sky draws and one per sprite set, but not the canvas. Triangles
    /// counts lit meshes only.
    /// </summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void DrawFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
        Raylib.BeginDrawing();
        if (_list.ShadowMapSize > 0)
        {
            Raylib.BeginTextureMode(_shadow);
            Raylib.ClearBackground(Color.White);
            Rlgl.EnableDepthTest();
            Rlgl.EnableShader(_depth.Id);
            Rlgl.EnableBackfaceCulling();
            // 0 culls front faces, so the map stores the far sides of objects and lit surfaces are
            // less prone to shadow themselves. The draw's own Cull flag is not looked at in this
            // pass.
            Rlgl.SetCullFace(0);
            foreach (var d in _list.Draws)
            {
                if (d.Pass != DrawPass.Shadow) continue;
                Rlgl.SetUniformMatrix(_depthMvp, Matrix4x4.Transpose(d.Model * _list.ShadowViewProjection));
                Draw(d.Mesh, count: false);
            }
            Rlgl.SetCullFace(1);
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            Raylib.EndTextureMode();
        }

        // With a sky only depth is cleared; the old colour is left for the opaque draws and the
        // sky to cover.
        if (_list.Sky) GlClear(GlDepthBufferBit);
        else Raylib.ClearBackground(ToColor(_list.ClearColor));
        Rlgl.EnableDepthTest();
        // These serve Raylib's batch, which draws the sprites; lit draws take their matrix from a
        // uniform. EndTextureMode resets both, so they are set after the shadow pass.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_list.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableShader(_lit.Id);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_shadowDepth);
        Rlgl.ActiveTextureSlot(0);
        DrawPassOf(DrawPass.Opaque);
        if (_list.Sky) DrawSky();

        // Depth is still tested but no longer written, so transparent draws and sprites do not
        // hide what is drawn after them. They go in list order, which decides how they blend.
        Rlgl.DisableDepthMask();
        Rlgl.EnableShader(_lit.Id);
        // Starting from Opaque makes the first draw with another blend set the mode; after that
        // only a change does, so three additive draws in a row cost one call.
        var blend = DrawBlend.Opaque;
        foreach (var d in _list.Draws)
        {
            if (d.Pass != DrawPass.Transparent) continue;
            if (d.Blend != blend) { blend = d.Blend; Rlgl.SetBlendMode(blend == DrawBlend.Additive ? BlendMode.Additive : BlendMode.Alpha); }
            DrawLit(d);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);

        Rlgl.DisableBackfaceCulling();
        foreach (var s in _list.Sprites) DrawSprites(s);
        // The batch only stores quads until it is flushed, so this must come while depth writes
        // and culling are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();

        if (_list.Canvas) Raylib.DrawTexture(_canvas, 0, 0, Color.White);
        Raylib.EndDrawing();
    }

    private void DrawPassOf(DrawPass pass)
    {
        foreach (var d in _list.Draws)
            if (d.Pass == pass) DrawLit(d);
        Rlgl.DisableVertexArray();
    }

    private void DrawLit(in DrawListDraw d)
    {
        if (d.Cull) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
        Rlgl.SetUniformMatrix(_litMvp, Matrix4x4.Transpose(d.Model * _list.ViewProjection));
        Rlgl.SetUniformMatrix(_litModel, Matrix4x4.Transpose(d.Model));
        // Copied to a local because its address is taken, which a field behind an in parameter
        // does not allow without pinning.
        var tint = d.Tint;
        Rlgl.SetUniform(_litTint, &tint, (int)ShaderUniformDataType.Vec4, 1);
        Draw(d.Mesh, count: true);
    }

    private void Draw(int mesh, bool count)
    {
        var m = _meshes[mesh];
        Rlgl.EnableVertexArray(m.VaoId);
        // A null pointer makes GL read the index buffer held by the vertex array; 12 triangles
        // read 36 indices.
        Rlgl.DrawVertexArrayElements(0, m.TriangleCount * 3, null);
        DrawCalls++;
        if (count) Triangles += m.TriangleCount;
    }

    private void DrawSky()
    {
        Matrix4x4.Invert(_list.ViewProjection, out var inv);
        Rlgl.DisableVertexArray();
        Rlgl.EnableShader(_sky.Id);
        Rlgl.SetUniformMatrix(_skyInv, Matrix4x4.Transpose(inv));
        SkyQuad.Draw(_sky);
        DrawCalls++;
    }

    private void DrawSprites(DrawListSprites s)
    {
        Raylib.BeginBlendMode(s.Blend == DrawBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        var c = s.Corners;
        var k = s.Colors;
        // A corner is five floats (x, y, z, u, v) and four colour bytes: the third quad starts at
        // i = 8, with floats 40 to 44 and bytes 32 to 35. Colour and texture coordinate go first
        // because Vertex3f stores the corner with the current ones.
        for (int i = 0; i < s.QuadCount * 4; i++)
        {
            Rlgl.Color4ub(k[i * 4], k[i * 4 + 1], k[i * 4 + 2], k[i * 4 + 3]);
            Rlgl.TexCoord2f(c[i * 5 + 3], c[i * 5 + 4]);
            Rlgl.Vertex3f(c[i * 5], c[i * 5 + 1], c[i * 5 + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        DrawCalls++;
    }

    /// <summary>
    /// Raylib's allocator is used because UnloadMesh later frees these arrays. 24 vertices and 36
    /// indices take 288 bytes of positions, 288 of normals, 96 of colours and 72 of indices. The
    /// minimums keep the sizes above zero for an empty mesh. CopyTo throws if a source holds more
    /// than the counts say.
    /// </summary>
    private static RlMesh Upload(DrawListMesh source)
    {
        int n = source.VertexCount;
        var m = new RlMesh { VertexCount = n, TriangleCount = source.TriangleCount };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(Math.Max(n, 1) * 12));
        m.Normals = (float*)Raylib.MemAlloc((uint)(Math.Max(n, 1) * 12));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(Math.Max(n, 1) * 4));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(source.Indices.Length, 3) * 2));
        source.Positions.CopyTo(new Span<float>(m.Vertices, n * 3));
        source.Normals.CopyTo(new Span<float>(m.Normals, n * 3));
        source.Colors.CopyTo(new Span<byte>(m.Colors, n * 4));
        source.Indices.CopyTo(new Span<ushort>(m.Indices, source.Indices.Length));
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>
    /// Channels are clamped, then truncated, not rounded: 0.5 becomes 127. The alpha of the input
    /// is ignored.
    /// </summary>
    private static Color ToColor(Vector4 c) => new((byte)(Math.Clamp(c.X, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f), (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f), (byte)255);

    private static void SetInt(Shader s, string name, int v) => Rlgl.SetUniform(Raylib.GetShaderLocation(s, name), &v, (int)ShaderUniformDataType.Int, 1);

    private static void SetFloat(Shader s, string name, float v) => Rlgl.SetUniform(Raylib.GetShaderLocation(s, name), &v, (int)ShaderUniformDataType.Float, 1);

    private static void SetVec3(Shader s, string name, Vector3 v) => Rlgl.SetUniform(Raylib.GetShaderLocation(s, name), &v, (int)ShaderUniformDataType.Vec3, 1);

    // Two GL calls Raylib does not wrap: a comparing depth sampler (one filtered shadow test per fetch) and a depth-only clear.
    private const uint GlTexture2D = 0x0DE1, GlDepthBufferBit = 0x100;

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(uint target, uint name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    /// <summary>
    /// After this a fetch returns the result of the depth test, not the depth, so a shader must
    /// read the texture through a shadow sampler.
    /// </summary>
    private static void MakeComparing(uint texture)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        GlTexParameteri(GlTexture2D, 0x2801, 0x2601); // min filter: linear
        GlTexParameteri(GlTexture2D, 0x2800, 0x2601); // mag filter: linear
        GlTexParameteri(GlTexture2D, 0x884C, 0x884E); // compare mode: reference to texture
        GlTexParameteri(GlTexture2D, 0x884D, 0x0203); // compare func: less or equal
        Rlgl.DisableTexture();
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_depth);
        Raylib.UnloadShader(_sky);
        Raylib.UnloadTexture(_sprite);
        Raylib.UnloadTexture(_canvas);
        // The shadow target was built piece by piece through Rlgl, so its texture and framebuffer
        // are released the same way.
        Rlgl.UnloadTexture(_shadowDepth);
        Rlgl.UnloadFramebuffer(_shadow.Id);
    }
}
