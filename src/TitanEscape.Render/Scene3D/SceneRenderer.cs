/*
 * Renders a world in two steps that share fields. Prepare syncs merged statics, works out camera,
 * sun and shadow view, picks point lights, fills the opaque and transparent item lists and leaves
 * the result in _view; Draw consumes that, issuing the shadow map, opaque items, sky, transparent
 * items and particles. Items pass through DrawItemNow, where Bind selects a program and sends its
 * uniforms, and then RawDraw issues the vertex array. Much of the state is a cache of what the GL
 * already holds, so anything that changes GL state between BeginRaw and EndRaw has to go through
 * the helpers here. Each Prepare that finds a camera should be followed by one Draw, which empties
 * the lists for the next frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Rendering;
using TitanEscape.Render.DrawLists;
using EColor = TitanEscape.Engine.Rendering.Color;
using EMaterial = TitanEscape.Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Draws one engine's world inside the window's BeginDrawing/EndDrawing: the sun's shadow map, then
/// opaque surfaces (merged static geometry, batched small movers, other renderers) by queue and near to far,
/// the sky behind them, transparent surfaces far to near, and particles. What costs on software GL is
/// shaded pixels, triangles (~0.1 µs each) and draw calls (~4 µs each), so the passes keep all three low.
/// Allocates nothing per frame once its caches are warm.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // 1024² over the shadow distance by default: soft-edged, and cheap to clear and fill on software GL.
    private int _shadowMapSize = 1024;
    /// <summary>
    /// Share of the scene's shadow distance that the map covers: at Low, a distance of 50 becomes
    /// 50 × 0.6 = 30, which keeps the smaller map's texels from growing too coarse.
    /// </summary>
    private float _shadowReach = 1f;
    private ShadowQuality _shadowQuality = ShadowQuality.Medium;
    private readonly EdgeSmoother _smoother;
    /// <summary>
    /// Decided once in the constructor because it is compiled into the lit programs as a define. A
    /// shadow texture made later must therefore get the same sampler setup, which SetShadowQuality
    /// does.
    /// </summary>
    private readonly bool _shadowCompare;
    // Measured on the Gallery: 16 keeps the rasterizer fed; much larger leaves it idle, much smaller adds overhead.
    private const int FlushEveryDraws = 16;

    private readonly ILogger _log;
    private readonly ProgramSet _programs;
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly StaticBatcher _static;
    private readonly DynamicBatcher _dynamic = new();
    private readonly SkinnedBatcher _skinned = new();
    private readonly ParticleDrawer _particles;
    /// <summary>
    /// Stands in wherever a renderer's Material is null, both here and in the static batcher, so
    /// gathering and drawing agree on queue and transparency.
    /// </summary>
    private readonly EMaterial _defaultMaterial = new("Default", EColor.FromHex("#B9B4AC"));
    /// <summary>
    /// Shader names already warned about; a bad name is logged once rather than on every draw.
    /// </summary>
    private readonly HashSet<string> _unknownShaders = new();
    /// <summary>
    /// Opaque moving renderers whose mesh the dynamic batcher will not take. Prepare fills the
    /// list, the shadow and opaque passes both read it, and Draw clears it at the end.
    /// </summary>
    private readonly List<MeshRenderer> _singles = new();
    /// <summary>
    /// Kept between frames and grown by AddItem; only the first _opaqueCount entries belong to the
    /// current frame.
    /// </summary>
    private DrawItem[] _opaque = new DrawItem[256];
    private int _opaqueCount;
    private DrawItem[] _transparent = new DrawItem[64];
    private int _transparentCount;
    private RenderTexture2D _shadowTarget;
    private bool _shadowsAvailable;
    /// <summary>
    /// Advanced once per Prepare. The mesh cache, the skinned batcher and the per-program stamps
    /// compare against it to tell this frame's work from older work.
    /// </summary>
    private int _frame;
    /// <summary>
    /// These three describe the last full Bind. When all match, Bind skips the material uniforms,
    /// texture and culling; setting the material to null forces the next Bind to send everything.
    /// </summary>
    private EMaterial? _boundMaterial;
    private ShaderProgram? _boundProgram;
    private bool _boundReceive;
    /// <summary>
    /// X is the shadow strength, Y the map size in texels and Z the depth bias. X = 0 means no
    /// shadows, and Bind then picks programs without the shadow code.
    /// </summary>
    private Vector4 _shadowParams;
    private float _fogDensity;
    private Vector3 _fogColor, _eyeGl, _sunDirGl, _sunColor, _ambSky, _ambGround;
    private Matrix4x4 _lightViewProj;
    /// <summary>
    /// One palette entry, colour then emission, for draws that have a single material. It is
    /// overwritten by the next such draw.
    /// </summary>
    private readonly Vector4[] _singlePalette = new Vector4[2];
    private FrameCounters _counters;
    /// <summary>
    /// The chosen lights, best score first, with nulls only at the end. A light's index here is its
    /// bit in the masks that LightsTouching returns.
    /// </summary>
    private readonly Light?[] _pointPick = new Light?[ShaderSources.MaxPointLights];
    private readonly float[] _pointScore = new float[ShaderSources.MaxPointLights];
    private readonly Vector4[] _pointPos = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector4[] _pointCol = new Vector4[ShaderSources.MaxPointLights];
    /// <summary>
    /// Scratch space where UsePointLights closes the gaps of a mask before upload; its contents
    /// mean nothing between calls.
    /// </summary>
    private readonly Vector4[] _packedPos = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector4[] _packedCol = new Vector4[ShaderSources.MaxPointLights];
    private int _pickedCount;
    private DrawListRecorder? _recorder;
    private DrawPass _pass;
    private DrawBlend _blend;
    private Vector4 _tint;
    // What the draw being recorded reads besides its mesh: the palette its lit vertices pick from, a skin's part matrices.
    private ReadOnlyMemory<Vector4> _recordPalette;
    /// <summary>
    /// Points into an array pinned by a fixed block, so it is set just before a skinned draw and
    /// nulled before the pin ends. Left set, it would dangle and be recorded with unrelated draws.
    /// </summary>
    private Matrix4x4* _recordParts;

    private enum ItemKind : byte { StaticChunk, Batch, Single, Skin }

    /// <summary>
    /// One entry of the sorted lists. Kind says which reference is filled: Group for a static
    /// chunk, Skin for a skin, Renderer for a single, and none for a batch. Index is the chunk,
    /// batch or part number and is unused for a single.
    /// </summary>
    private struct DrawItem
    {
        public ItemKind Kind;
        public int Queue;
        public float Distance;
        public MeshRenderer? Renderer;
        public StaticBatcher.Group? Group;
        public SkinnedBatcher.Skin? Skin;
        public int Index;
        /// <summary>
        /// Mask of picked point lights that reach the item. The number of set bits selects the
        /// program variant.
        /// </summary>
        public int Lights;
        public bool LowDetail;
    }

    // Cached delegates: sorting through an IComparer would make a new delegate every frame.
    private static readonly Comparison<DrawItem> NearFirst = static (a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Distance.CompareTo(b.Distance);
    /// <summary>
    /// Larger Distance first; the render queue plays no part here, unlike in NearFirst, where a
    /// lower queue wins before distance is looked at.
    /// </summary>
    private static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>
    /// Needs a live GL context. The order matters: the shadow target must exist before its sampler
    /// can be set up, and the outcome of that decides a define that ProgramSet compiles into its
    /// programs.
    /// </summary>
    public SceneRenderer(ILogger log)
    {
        _log = log;
        _smoother = new EdgeSmoother(log);
        _static = new StaticBatcher(_defaultMaterial);
        CreateShadowTarget();
        _shadowCompare = _shadowsAvailable && GlNative.MakeShadowSampler(_shadowTarget.Depth.Id);
        _programs = new ProgramSet(log, _shadowCompare);
        _particles = new ParticleDrawer();
    }

    /// <summary>Counters of the last frame.</summary>
    public FrameCounters Counters => _counters;

    /// <summary>Smooths the 3D picture's edges with a full-screen pass (the fast anti-aliasing).</summary>
    public bool SmoothEdges { get; set; }

    /// <summary>
    /// Sets the sun's shadow map: off, or 512² (over 60 % of the scene's shadow distance), 1024² or 2048². The map is
    /// made again at once.
    /// </summary>
    public void SetShadowQuality(ShadowQuality quality)
    {
        if (quality == _shadowQuality) return;
        _shadowQuality = quality;
        // The existing map is kept while shadows are off, because Prepare checks the quality
        // itself. Going back to a quality of the same size then costs nothing.
        if (quality == ShadowQuality.Off) return;
        int size = quality switch { ShadowQuality.Low => 512, ShadowQuality.High => 2048, _ => 1024 };
        _shadowReach = quality == ShadowQuality.Low ? 0.6f : 1f;
        // Reached with an equal size when returning from Off, for example Medium, Off, Medium: the
        // 1024 map is still there and is used again.
        if (size == _shadowMapSize && _shadowTarget.Id != 0) return;
        _shadowMapSize = size;
        UnloadShadowTarget();
        CreateShadowTarget();
        if (_shadowsAvailable && _shadowCompare) GlNative.MakeShadowSampler(_shadowTarget.Depth.Id);
    }

    /// <summary>Takes in static changes now (the scene just loaded), so the merge cost lands in the load.</summary>
    public void SyncStatic(GameEngine engine) => _static.Sync(engine.RenderWorld);

    /// <summary>Draws a frame like <see cref="Render"/> and hands back what it drew (<c>--draw-list</c>).</summary>
    public DrawList Record(GameEngine engine, int width, int height)
    {
        // While this is set, RawDraw, Bind, Draw and the particle drawer add what they issue to
        // the list; the frame is still drawn as usual.
        _recorder = new DrawListRecorder();
        try
        {
            Render(engine, width, height);
            var list = _recorder.List;
            list.Width = width;
            list.Height = height;
            return list;
        }
        finally
        {
            // Runs even when Render throws; otherwise every later frame would go on recording.
            _recorder = null;
        }
    }

    /// <summary>
    /// Runs both halves back to back, for callers with nothing to do between them.
    /// </summary>
    public void Render(GameEngine engine, int width, int height)
    {
        Prepare(engine, width, height);
        Draw();
    }

    // What Prepare worked out for Draw: the view, the sun and its shadow view (the frame's uniforms are kept apart).
    private struct FrameView
    {
        public bool Ready;
        public RenderWorld World;
        public RenderSettings Settings;
        public Camera Camera;
        public int Width, Height;
        public Quaternion Rotation;
        public Vector3 Eye;
        public Matrix4x4 View, Projection, ViewProj;
        public bool Shadows;
        public Light? Sun;
        public ShadowView Shadow;
    }

    /// <summary>
    /// Handed from Prepare to Draw. Draw resets it when done, so a second Draw without a new
    /// Prepare finds Ready false and only clears the background.
    /// </summary>
    private FrameView _view;

    /// <summary>
    /// The CPU half of a frame: takes in static changes, picks lights and gathers and sorts what is in view, without
    /// drawing. The window runs it while the GL still finishes the frame before; <see cref="Draw"/> then issues it.
    /// </summary>
    public void Prepare(GameEngine engine, int width, int height)
    {
        _counters.Reset();
        _frame++;
        PassProfiler.Begin();
        var world = engine.RenderWorld;
        world.ScreenWidth = width;
        world.ScreenHeight = height;
        // Must come before gathering: CollectDynamic skips static renderers on the understanding
        // that the batcher has already merged them.
        _static.Sync(world);
        _meshes.Trim(_frame);

        var settings = RenderSettings.For(engine.Scenes.ActiveScene);
        var cam = world.ActiveCamera;
        // Reset before the camera test, so a world without an active camera leaves Ready false and
        // Draw just clears.
        _view = default;
        if (cam is null) return;

        // ---- view, sun, lights ---------------------------------------------------------------
        var rot = cam.Transform.Rotation;
        // The shake offset is in camera space, so it is turned by the camera's rotation before
        // being added to the world position.
        var eye = cam.Transform.Position + Vector3.Transform(world.Shake.Offset(engine.Clock.UnscaledTime), rot);
        float aspect = height > 0 ? (float)width / height : 1f;
        // Keeps the projection finite for odd camera settings: near 0 and far 0 become 0.01 and
        // 0.11, so far - near cannot be zero.
        float near = Math.Max(cam.NearClipPlane, 0.01f);
        float far = Math.Max(cam.FarClipPlane, near + 0.1f);
        var view = GlSpace.View(eye, rot);
        var proj = GlSpace.Perspective(cam.ClampedFov * MathUtil.Deg2Rad, aspect, near, far);
        var viewProj = view * proj;
        var frustum = Frustum.From(viewProj);
        var eyeGl = GlSpace.ToGl(eye);

        var sun = world.FindSun(settings);
        // Without a sun the direction is an arbitrary straight down; the zero colour on the next
        // line is what makes it add no light.
        var sunDirGl = sun is null ? new Vector3(0, -1, 0) : Vector3.Normalize(GlSpace.ToGl(sun.Transform.Forward));
        var sunColor = sun is null ? Vector3.Zero : sun.Color.ToVector3() * MathF.Max(sun.Intensity, 0f);
        bool shadows = _shadowsAvailable && _shadowQuality != ShadowQuality.Off && sun is not null && sun.Shadows != LightShadows.None
            && settings.ShadowDistance > 0f && sun.Intensity > 0f;
        var shadow = shadows ? ShadowSetup(sun!, eye, Vector3.Transform(Vector3.UnitZ, rot), settings.ShadowDistance * _shadowReach, _shadowMapSize) : default;
        // Lights are picked before anything is gathered because batch keys and draw items store
        // masks that refer to these picks. Picking later would make the bits name the wrong
        // lights.
        _pickedCount = PickPointLights(world, frustum, eyeGl);
        // Runs before CollectOpaque, which reads the finished batches, skins and singles. It also
        // resets the transparent list, to which CollectOpaque then appends static pieces.
        CollectDynamic(world, frustum, shadow);
        CollectOpaque(frustum, eye, settings.DetailDistance);
        _opaque.AsSpan(0, _opaqueCount).Sort(NearFirst);
        SetFrameUniforms(settings, eyeGl, sunDirGl, sunColor, shadow.ViewProj);
        _view = new FrameView
        {
            Ready = true, World = world, Settings = settings, Camera = cam, Width = width, Height = height, Rotation = rot,
            Eye = eye, View = view, Projection = proj, ViewProj = viewProj,
            Shadows = shadows, Sun = sun, Shadow = shadow,
        };
        PassProfiler.Mark(7);
    }

    /// <summary>The GL half of a frame: the shadow map, the clear, opaque surfaces and sky, transparent ones and particles.</summary>
    public void Draw()
    {
        _boundMaterial = null;
        _boundProgram = null;
        // A mask such as 0b11 may name different lights this frame, so the programs must not take
        // an equal mask as already uploaded.
        _programs.ForgetLights();
        if (!_view.Ready)
        {
            Raylib.ClearBackground(ToRl(EColor.FromHex("#1A1D24")));
            return;
        }
        var settings = _view.Settings;
        var cam = _view.Camera;
        var shadow = _view.Shadow;
        bool shadows = _view.Shadows;
        var viewProj = _view.ViewProj;

        // ---- shadow map ------------------------------------------------------------------------
        _blend = DrawBlend.Opaque;
        _pass = DrawPass.Shadow;
        // This runs before any lit program is bound, since lit programs sample the finished map
        // and receive _shadowParams once per frame.
        if (shadows)
        {
            ShadowPass(shadow);
            _shadowParams = new Vector4(Math.Clamp(_view.Sun!.ShadowStrength, 0f, 1f), _shadowMapSize, shadow.Bias, 0f);
        }
        else _shadowParams = Vector4.Zero;
        PassProfiler.Mark(0);

        // ---- clear -----------------------------------------------------------------------------
        bool smoothing = SmoothEdges && _smoother.Begin(_view.Width, _view.Height);
        bool sky = cam.ClearFlags == CameraClearFlags.Sky;
        // The sky covers every pixel the world leaves, so only depth needs clearing then.
        if (!sky || !_programs.Sky.IsValid || !GlNative.ClearDepth()) Raylib.ClearBackground(ToRl(sky ? settings.SkyHorizonColor : cam.BackgroundColor));
        PassProfiler.Mark(1);

        // ---- opaque, sky -----------------------------------------------------------------------
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // BeginMode3D was given a placeholder camera merely to enter Raylib's 3D state. Its
        // matrices are replaced here with the real ones, which Raylib's own batch uses for the
        // particles; RawDraw sends its matrices itself.
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(_view.Projection));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(_view.View));
        if (_recorder is not null) Describe(_recorder.List, settings, cam, viewProj, shadow);

        _pass = DrawPass.Opaque;
        BeginRaw(viewProj, shadows);
        // Items are already sorted by queue, then distance. With a flush every 16 draws, the GL is
        // handed work after items 15, 31, 47 and so on, counting from zero.
        for (int i = 0; i < _opaqueCount; i++)
        {
            ref var item = ref _opaque[i];
            DrawItemNow(ref item);
            // Drops the references, so the array kept for the next frame does not hold on to
            // renderers, groups or skins that have left the scene.
            item = default;
            // Hand the GL finished work as we go: software GL rasterizes it on its threads while we issue the rest.
            if (i % FlushEveryDraws == FlushEveryDraws - 1) GlNative.Flush();
        }
        EndRaw();
        // Drawn after opaque surfaces so that hidden sky pixels are not shaded, and before
        // transparent ones so that they blend over it.
        if (sky) DrawSky(settings, viewProj);
        PassProfiler.Mark(2);

        // ---- transparent, particles ------------------------------------------------------------
        if (_transparentCount > 0) DrawTransparent(viewProj, shadows);
        // SetCull may have left culling off after a two-sided material, so the state Raylib
        // expects is put back.
        Rlgl.EnableBackfaceCulling();
        PassProfiler.Mark(3);
        _counters.Particles = _particles.Draw(_view.World, _view.Eye, _view.Rotation, ref _counters.DrawCalls, _recorder);
        Raylib.EndMode3D();
        if (smoothing)
        {
            _smoother.End();
            _counters.DrawCalls++;
        }
        // Software GL rasterizes only what it was handed: start on the world while the canvas is built.
        Rlgl.DrawRenderBatchActive();
        GlNative.Flush();
        // Cleared here rather than in Prepare, because the shadow and opaque passes still read it
        // during Draw.
        _singles.Clear();
        _view = default;
        PassProfiler.Mark(4);
    }

    // ---- gathering -----------------------------------------------------------------------------

    /// <summary>Sorts dynamic renderers into batches, single draws and the transparent list.</summary>
    // Compiled optimized at once: the tiered path (on-stack replacement of this loop) crashed here on .NET 10.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CollectDynamic(RenderWorld world, in Frustum view, in ShadowView shadow)
    {
        _dynamic.Begin();
        _skinned.Begin();
        _transparentCount = 0;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Static renderers that can be seen are all merged (the batcher took in this frame's changes first).
            if (r.IsStatic || !r.IsVisible) continue;
            // World bounds serve the camera test, the shadow test and the light mask, so they are
            // fetched once.
            var bounds = r.WorldBounds;
            var m = r.Material ?? _defaultMaterial;
            // The skinned batcher gets first choice and does so before any culling here; its parts
            // are tested against the view and shadow frusta later, one by one.
            if (_skinned.TryAdd(r, m, r.Transform.LocalToWorldMatrix, bounds, _frame)) continue;
            bool seen = view.Intersects(bounds);
            // A renderer outside the view is still kept when its shadow may fall into it.
            // CollectOpaque tests the view frustum again, so such a renderer is drawn in the
            // shadow pass alone.
            bool casts = shadow.Active && r.CastShadows && shadow.Frustum.Intersects(bounds);
            if (!seen && !casts) continue;
            if (m.IsTransparent)
            {
                // Transparent renderers cast no shadow here, so one that is merely a caster is
                // dropped. Lights stays unset in the item and is filled in by DrawTransparent.
                if (seen) AddItem(ref _transparent, ref _transparentCount, new DrawItem { Kind = ItemKind.Single, Renderer = r, Distance = Distance(bounds, r.Transform.Position) });
                continue;
            }
            var mesh = r.Mesh!;
            if (DynamicBatcher.CanBatch(mesh))
                _dynamic.Add(mesh, r.Transform.LocalToWorldMatrix, new DynamicBatcher.Key(m, r.ReceiveShadows, r.CastShadows, LightsTouching(bounds)), bounds);
            else _singles.Add(r);
        }
        _dynamic.End();
        _skinned.End(_frame);
    }

    /// <summary>Opaque items in view, and the transparent static pieces.</summary>
    private void CollectOpaque(in Frustum frustum, Vector3 eye, float detailDistance)
    {
        _opaqueCount = 0;
        foreach (var g in _static.Groups)
        {
            for (int i = 0; i < g.Chunks.Length; i++)
            {
                var b = g.Chunks[i].Bounds;
                if (!frustum.Intersects(b)) continue;
                var m = g.MaterialOf(g.Chunks[i]);
                // Opaque pieces sort by their nearest point, so a large floor under the camera
                // counts as close. Transparent ones switch to the box centre just below.
                var item = new DrawItem { Kind = ItemKind.StaticChunk, Group = g, Index = i, Queue = m.RenderQueue, Distance = NearestDistance(b, eye), Lights = LightsTouching(b) };
                if (m.IsTransparent) { item.Distance = Distance(b, eye); AddItem(ref _transparent, ref _transparentCount, item); }
                else AddItem(ref _opaque, ref _opaqueCount, item);
            }
        }
        var batches = _dynamic.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            // The batch's light mask comes from its key, which its members share, so it need not
            // be worked out again for the larger merged box.
            if (!frustum.Intersects((b.Min, b.Max))) continue;
            AddItem(ref _opaque, ref _opaqueCount, new DrawItem { Kind = ItemKind.Batch, Index = i, Queue = b.Key.Material.RenderQueue, Distance = NearestDistance((b.Min, b.Max), eye), Lights = b.Key.Lights });
        }
        foreach (var skin in _skinned.Active)
        {
            for (int i = 0; i < skin.Parts.Length; i++)
            {
                ref var part = ref skin.Parts[i];
                if (!frustum.Intersects((part.Min, part.Max))) continue;
                // Used twice: as the sort distance, and against detailDistance to choose the
                // part's low-detail mesh.
                float distance = NearestDistance((part.Min, part.Max), eye);
                AddItem(ref _opaque, ref _opaqueCount, new DrawItem
                {
                    Kind = ItemKind.Skin, Skin = skin, Index = i, Queue = part.Palette.First.RenderQueue, Distance = distance,
                    Lights = LightsTouching((part.Min, part.Max)), LowDetail = distance > detailDistance,
                });
            }
        }
        foreach (var r in _singles)
        {
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            var m = r.Material ?? _defaultMaterial;
            AddItem(ref _opaque, ref _opaqueCount, new DrawItem { Kind = ItemKind.Single, Renderer = r, Queue = m.RenderQueue, Distance = NearestDistance(bounds, eye), Lights = LightsTouching(bounds) });
        }
    }

    /// <summary>
    /// The array is passed by ref because growing replaces it, for example 256 entries by 512.
    /// Doubling relies on the array never starting empty.
    /// </summary>
    private static void AddItem(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    // ---- shadow map ----------------------------------------------------------------------------

    private struct ShadowView
    {
        public bool Active;
        public Matrix4x4 View, Projection, ViewProj;
        public Frustum Frustum;
        public float Bias;
    }

    /// <summary>
    /// Fits a box around the ground ahead of the camera. For distance 40 the radius is 22 and the
    /// centre lies 18 ahead, so it spans from 4 behind the eye to 40 in front. With a 1024 map a
    /// texel is 44 / 1024 ≈ 0.043.
    /// </summary>
    private static ShadowView ShadowSetup(Light sun, Vector3 eye, Vector3 forward, float distance, int mapSize)
    {
        float radius = distance * 0.55f;
        var center = eye + forward * (distance * 0.45f);
        var dir = sun.Transform.Forward;
        // A sun shining almost straight up or down would be nearly parallel to the Y axis and
        // leave the rotation ill-defined, so Z serves as up instead.
        var up = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        // The view sits at the world origin and not at the camera, so the texel grid that the
        // centre is rounded to depends on the sun's direction alone.
        var view = GlSpace.View(Vector3.Zero, MathUtil.LookRotation(dir, up));
        var c = Vector3.Transform(GlSpace.ToGl(center), view);
        float texel = 2f * radius / mapSize;
        // Keep texels fixed in the world, so shadow edges don't crawl as the camera moves.
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        // Extra depth on both sides lets casters well outside the covered circle, such as tall
        // things towards the sun, still reach the map.
        float reach = radius + 60f;
        // The eye looks down -Z, so depths are negated view Z: near is -(c.Z + reach), far is
        // -(c.Z - reach), a range of 2 × reach.
        var projection = GlSpace.Orthographic(c.X - radius, c.X + radius, c.Y - radius, c.Y + radius, -(c.Z + reach), -(c.Z - reach));
        var viewProj = view * projection;
        return new ShadowView
        {
            Active = true, View = view, Projection = projection, ViewProj = viewProj,
            Frustum = Frustum.From(viewProj), Bias = 1.5f * texel / (2f * reach),
        };
    }

    /// <summary>
    /// Draws casters from the four sources, static chunks, batches, skins and singles, into the
    /// depth texture. Each is tested against the shadow frustum and not the camera's, since a
    /// caster behind the camera can shadow what is in view.
    /// </summary>
    private void ShadowPass(in ShadowView shadow)
    {
        Raylib.BeginTextureMode(_shadowTarget);
        Raylib.ClearBackground(new RlColor(255, 255, 255, 255));
        Rlgl.EnableDepthTest();
        // The shadow texture is the render target now, so it must not also be bound for sampling.
        BeginRaw(shadow.View * shadow.Projection, bindShadowMap: false);
        SetCull(true);
        Rlgl.SetCullFace(0); // front faces: closed shapes store their far side, which keeps lit faces free of acne
        foreach (var g in _static.Groups)
        {
            if (!g.CastShadows || g.IsTransparent) continue;
            foreach (var c in g.Chunks)
                if (shadow.Frustum.Intersects(c.Bounds)) ShadowDraw(c.Mesh, GlSpace.Mirror);
        }
        foreach (var b in _dynamic.Batches)
            if (b.Key.Cast && shadow.Frustum.Intersects((b.Min, b.Max))) ShadowDraw(b.Mesh, GlSpace.Mirror);
        var skinDepth = _programs.Depth(skinned: true);
        // Sent once for the whole pass, because RawDraw sends no separate view-projection and all
        // skin parts share this one.
        skinDepth.SetMatrix(skinDepth.ViewProj, _passViewProj);
        foreach (var skin in _skinned.Active)
        {
            for (int i = 0; i < skin.Parts.Length; i++)
            {
                ref var part = ref skin.Parts[i];
                if (!part.AnyCasts || !shadow.Frustum.Intersects((part.Min, part.Max))) continue;
                // When some pieces of the skin must not cast, the shadow pass reads the separate
                // ShadowModels array instead. The pin keeps the array in place while raw pointers
                // into it are in use.
                fixed (Matrix4x4* models = skin.AnyNoCast ? skin.ShadowModels : skin.Models)
                {
                    // A part uses a slice of the skin's matrices: First 16 and Count 4 send
                    // entries 16 to 19, which the shader sees as 0 to 3.
                    skinDepth.SetMatrices(skinDepth.Parts, models + part.First, part.Count);
                    _recordParts = models + part.First;
                    RawDraw(part.LowMesh, skinDepth, GlSpace.Mirror);
                    _recordParts = null;
                }
                _counters.ShadowDrawCalls++;
                _counters.DrawCalls++;
            }
        }
        foreach (var r in _singles)
        {
            if (!r.CastShadows || !shadow.Frustum.Intersects(r.WorldBounds)) continue;
            // The low-detail mesh is enough for a shadow. It has its own cache entry, stamped with
            // this frame so that Trim keeps it.
            var (chunks, _) = _meshes.Get(r.Mesh!.LowDetail ?? r.Mesh, _frame);
            var model = GlSpace.Model(r.Transform.LocalToWorldMatrix);
            foreach (var chunk in chunks) ShadowDraw(chunk, model);
        }
        // Back to culling back faces; the later passes switch culling on and off but do not choose
        // the face.
        Rlgl.SetCullFace(1);
        EndRaw();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    private void ShadowDraw(in RlMesh mesh, in Matrix4x4 model)
    {
        RawDraw(mesh, _programs.Depth(false), model);
        _counters.ShadowDrawCalls++;
        _counters.DrawCalls++;
    }

    // ---- raw drawing ---------------------------------------------------------------------------
    // Raylib's DrawMesh unbinds its program and textures after every call, which makes software GL
    // re-validate its whole pipeline per draw (tens of microseconds). Between BeginRaw and EndRaw we draw
    // the vertex arrays ourselves and keep program, textures and culling bound while they stay the same.

    private Matrix4x4 _passViewProj;
    /// <summary>
    /// uint.MaxValue and -1 mean "unknown", so the first BindTexture0 and SetCull of a pass always
    /// reach the GL.
    /// </summary>
    private uint _boundTexture0 = uint.MaxValue;
    private int _cull = -1;

    /// <summary>
    /// Opens a stretch of raw draws. Raylib's pending batch is drawn first, then all cached
    /// knowledge of bound state is dropped, since Raylib or the previous pass may have changed it.
    /// Must be paired with EndRaw.
    /// </summary>
    private void BeginRaw(in Matrix4x4 viewProj, bool bindShadowMap)
    {
        Rlgl.DrawRenderBatchActive();
        ShaderProgram.Forget();
        _passViewProj = viewProj;
        _boundTexture0 = uint.MaxValue;
        _cull = -1;
        _boundMaterial = null;
        _boundProgram = null;
        // The Mvp uniform includes the pass's view-projection, so even an unchanged model matrix
        // has to be sent again in a new pass.
        _programs.ForgetModels();
        if (bindShadowMap)
        {
            // Unit 1 is where ProgramSet points texture1. Unit 0 is made active again because
            // material textures go there.
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowTarget.Depth.Id);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    /// <summary>
    /// Leaves no vertex array, program or texture bound on the two units used, so that Raylib's own
    /// drawing starts from a known state.
    /// </summary>
    private static void EndRaw()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        ShaderProgram.Forget();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Issues one mesh with the given program. Material uniforms, textures and culling must already
    /// be set by the caller; just the program and the matrices that depend on the model are handled
    /// here.
    /// </summary>
    private void RawDraw(in RlMesh mesh, ShaderProgram program, in Matrix4x4 model)
    {
        program.Use();
        // An exact comparison is enough, because merged geometry passes GlSpace.Mirror itself. Any
        // other model matrix is sent on every draw.
        bool mirror = model == GlSpace.Mirror;
        // Merged and batched geometry share one model matrix, so within a pass their matrices are sent once.
        if (!mirror || program.LastModel != ModelKind.Mirror)
        {
            program.SetMatrix(program.Mvp, model * _passViewProj);
            program.SetMatrix(program.MatModel, model);
            // GLSL wants transpose(inverse(model)) of its column-vector model, which is our row-vector inverse.
            if (program.MatNormal >= 0 && Matrix4x4.Invert(model, out var inverse)) program.SetMatrixColumns(program.MatNormal, inverse);
            program.LastModel = mirror ? ModelKind.Mirror : ModelKind.Other;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        // Takes the whole index buffer: three indices per triangle, starting at offset zero.
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        // The palette is passed for lit programs alone, since _recordPalette may still hold the
        // values of an earlier lit draw.
        _recorder?.Draw(_pass, mesh, model, _tint, _blend, _cull == 1, program.Lit ? _recordPalette.Span : default, _recordParts);
    }

    private void BindTexture0(uint id)
    {
        if (_boundTexture0 == id) return;
        _boundTexture0 = id;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    /// <summary>
    /// Talks to the GL only on a change. RawDraw also records _cull, so culling changed by another
    /// route would be recorded wrongly.
    /// </summary>
    private void SetCull(bool on)
    {
        int want = on ? 1 : 0;
        if (_cull == want) return;
        _cull = want;
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }

    // ---- drawing -------------------------------------------------------------------------------

    private void DrawItemNow(ref DrawItem item)
    {
        switch (item.Kind)
        {
            case ItemKind.StaticChunk:
            {
                var g = item.Group!;
                ref var chunk = ref g.Chunks[item.Index];
                // Merged chunks hold several materials. The palette's values supply the colours,
                // while the chunk's material decides shader, texture and culling for all of it.
                var program = Bind(g.MaterialOf(chunk), g.ReceiveShadows, item.Lights, chunk.Palette);
                Draw(chunk.Mesh, program, GlSpace.Mirror);
                break;
            }
            case ItemKind.Skin:
            {
                var skin = item.Skin!;
                ref var part = ref skin.Parts[item.Index];
                var program = Bind(part.Palette.First, skin.Key.Receive, item.Lights, part.Palette, skinned: true);
                fixed (Matrix4x4* models = skin.Models)
                {
                    program.SetMatrices(program.Parts, models + part.First, part.Count);
                    // The recorder reads the same slice the shader got, and it may do so only
                    // inside this pin.
                    _recordParts = models + part.First;
                    Draw(item.LowDetail ? part.LowMesh : part.Mesh, program, GlSpace.Mirror);
                    _recordParts = null;
                }
                break;
            }
            case ItemKind.Batch:
            {
                var b = _dynamic.Batches[item.Index];
                var program = Bind(b.Key.Material, b.Key.Receive, item.Lights);
                Draw(b.Mesh, program, GlSpace.Mirror);
                break;
            }
            default:
            {
                // A mesh may have several chunks; they share one Bind and one model matrix. The
                // cache may upload the mesh here if its version has moved.
                var r = item.Renderer!;
                var program = Bind(r.Material ?? _defaultMaterial, r.ReceiveShadows, item.Lights);
                var (chunks, _) = _meshes.Get(r.Mesh!, _frame);
                var model = GlSpace.Model(r.Transform.LocalToWorldMatrix);
                foreach (var chunk in chunks) Draw(chunk, program, model);
                break;
            }
        }
    }

    /// <summary>
    /// Counts a visible draw. Shadow draws go through ShadowDraw or count themselves, and they add
    /// no triangles.
    /// </summary>
    private void Draw(in RlMesh chunk, ShaderProgram program, in Matrix4x4 model)
    {
        RawDraw(chunk, program, model);
        _counters.DrawCalls++;
        _counters.Triangles += chunk.TriangleCount;
    }

    private void DrawTransparent(in Matrix4x4 viewProj, bool shadows)
    {
        _transparent.AsSpan(0, _transparentCount).Sort(FarFirst);
        Rlgl.DrawRenderBatchActive();
        // Transparent surfaces are still tested against depth but do not write it, so one does not
        // hide another drawn later behind it.
        Rlgl.DisableDepthMask();
        var blend = MaterialBlend.Transparent;
        _pass = DrawPass.Transparent;
        _blend = DrawBlend.Alpha;
        Raylib.BeginBlendMode(BlendMode.Alpha);
        BeginRaw(viewProj, shadows);
        for (int i = 0; i < _transparentCount; i++)
        {
            ref var item = ref _transparent[i];
            // Only singles and static chunks are ever added to this list, so an item without a
            // renderer has a group.
            var m = item.Renderer is not null ? item.Renderer.Material ?? _defaultMaterial : item.Group!.MaterialOf(item.Group.Chunks[item.Index]);
            var want = m.EffectiveBlend == MaterialBlend.Additive ? MaterialBlend.Additive : MaterialBlend.Transparent;
            // The blend mode is switched only when neighbours in the sorted order differ: alpha,
            // alpha, additive, alpha makes two switches.
            if (want != blend)
            {
                blend = want;
                _blend = blend == MaterialBlend.Additive ? DrawBlend.Additive : DrawBlend.Alpha;
                Rlgl.SetBlendMode(blend == MaterialBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            }
            // Static chunks got their mask when gathered; singles get theirs here, for visible
            // transparent items alone.
            if (item.Kind == ItemKind.Single) item.Lights = LightsTouching(item.Renderer!.WorldBounds);
            DrawItemNow(ref item);
            item = default;
        }
        EndRaw();
        Raylib.EndBlendMode();
        // Without this the particles would still be fine, but the next depth clear and opaque pass
        // would not write depth.
        Rlgl.EnableDepthMask();
    }

    private void DrawSky(RenderSettings s, in Matrix4x4 viewProj)
    {
        var skyProgram = _programs.Sky;
        // With no usable sky program the background stays as Draw cleared it, to the horizon
        // colour.
        if (!skyProgram.IsValid) return;
        Matrix4x4.Invert(viewProj, out var inv);
        skyProgram.SetMatrix(skyProgram.Loc("invViewProj"), inv);
        skyProgram.Set(skyProgram.Loc("skyTop"), s.SkyTopColor.ToVector3());
        skyProgram.Set(skyProgram.Loc("skyHorizon"), s.SkyHorizonColor.ToVector3());
        skyProgram.Set(skyProgram.Loc("skyGround"), s.SkyGroundColor.ToVector3());
        SkyQuad.Draw(skyProgram.Shader);
        // SkyQuad binds the shader by itself, so the record of the program in use no longer holds.
        ShaderProgram.Forget();
        _counters.DrawCalls++;
        _boundMaterial = null;
    }

    // ---- uniforms ------------------------------------------------------------------------------

    /// <summary>Works out the frame's view, sun, ambient, fog and shadow-view uniforms; <see cref="FrameUniforms"/> sends them.</summary>
    private void SetFrameUniforms(RenderSettings s, Vector3 eyeGl, Vector3 sunDirGl, Vector3 sunColor, in Matrix4x4 lightVP)
    {
        // Negative intensities and fog densities are raised to zero, so a bad setting cannot
        // subtract light. Turning fog off simply means density zero.
        float amb = MathF.Max(s.AmbientIntensity, 0f);
        _fogColor = s.FogColor.ToVector3();
        _fogDensity = s.FogEnabled ? MathF.Max(s.FogDensity, 0f) : 0f;
        _ambSky = s.AmbientSkyColor.ToVector3() * amb;
        _ambGround = s.AmbientGroundColor.ToVector3() * amb;
        _eyeGl = eyeGl;
        _sunDirGl = sunDirGl;
        _sunColor = sunColor;
        _lightViewProj = lightVP;
    }

    /// <summary>Sends the frame's view, sun, ambient, fog and shadow settings to a program on its first use this frame.</summary>
    private void FrameUniforms(ShaderProgram p)
    {
        // One stamp covers the whole frame, which works because the opaque and transparent passes
        // share the same view-projection. Depth programs never come through here.
        if (p.FrameStamp == _frame) return;
        p.FrameStamp = _frame;
        p.Set(p.FogColor, _fogColor);
        p.Set(p.ViewPos, _eyeGl);
        if (!p.Lit) return; // unlit materials set their own fog density (sprites have none)
        p.Set(p.FogDensity, _fogDensity);
        p.Set(p.SunDir, _sunDirGl);
        p.Set(p.SunColor, _sunColor);
        p.Set(p.AmbSky, _ambSky);
        p.Set(p.AmbGround, _ambGround);
        p.Set(p.ShadowParams, _shadowParams);
        p.SetMatrix(p.LightVP, _lightViewProj);
        p.SetMatrix(p.ViewProj, _passViewProj);
    }

    /// <summary>
    /// Picks the program for a material lit by the point lights in <paramref name="lights"/>, sets its uniforms,
    /// texture and culling (skipped when it is bound already) and loads those lights; returns the program.
    /// </summary>
    private ShaderProgram Bind(EMaterial m, bool receiveShadows, int lights, Palette? palette = null, bool skinned = false)
    {
        // The variant is compiled for an exact number of lights: mask 0b1011 needs the three-light
        // program. Shadow code is chosen only when the surface receives shadows and their strength
        // is above zero.
        var program = ProgramFor(m, BitOperations.PopCount((uint)lights), receiveShadows && _shadowParams.X > 0f, skinned);
        FrameUniforms(program);
        // Lights and palette are handled before the early return below, because two draws with the
        // same material and program can still differ in light mask or palette.
        UsePointLights(program, lights);
        if (program.Lit) UsePalette(program, m, palette);
        if (ReferenceEquals(m, _boundMaterial) && program == _boundProgram && receiveShadows == _boundReceive) return program;
        _boundMaterial = m;
        _boundProgram = program;
        _boundReceive = receiveShadows;
        _tint = m.Color.ToVector4();
        if (!program.Lit)
        {
            program.Set(program.Tint, _tint);
            program.Set(program.Emission, m.Emission.ToVector3());
            program.Set(program.FogDensity, m.ShaderKind == MaterialShaderKind.Sprite ? 0f : _fogDensity);
        }
        program.Set(program.TexST, new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y));
        // An untextured lit variant leaves unit 0 alone. A program that does sample a texture gets
        // Raylib's default white one, so the colour comes out unchanged.
        if (m.Texture is { } image) BindTexture0(_textures.Get(image).Id);
        else if (program.Textured) BindTexture0(Rlgl.GetTextureIdDefault());
        SetCull(!m.DrawsBothSides);
        return program;
    }

    /// <summary>Sends the colours a draw's vertices pick from: its palette, or the one material's colour and emission.</summary>
    private void UsePalette(ShaderProgram program, EMaterial m, Palette? palette)
    {
        object owner = palette ?? (object)m;
        // The frame number is part of the test because material colours may change between frames
        // while the palette object stays the same.
        bool held = ReferenceEquals(program.PaletteOwner, owner) && program.PaletteFrame == _frame;
        // When recording, the values are fetched even if the program already holds them, since the
        // recorder needs the palette of this very draw.
        if (held && _recorder is null) return;
        var values = PaletteValues(m, palette);
        if (_recorder is not null) _recordPalette = values;
        if (held) return;
        program.PaletteOwner = owner;
        program.PaletteFrame = _frame;
        fixed (Vector4* pal = values.Span) program.SetArray(program.Palette, pal, values.Length);
    }

    /// <summary>
    /// Two vectors per entry, so a palette of 3 materials yields 6. The memory refers to a reused
    /// buffer and is refilled by a later call.
    /// </summary>
    private ReadOnlyMemory<Vector4> PaletteValues(EMaterial m, Palette? palette)
    {
        if (palette is not null)
        {
            palette.Refresh();
            return palette.Values.AsMemory(0, palette.Count * 2);
        }
        Palette.WriteEntry(m, _singlePalette, 0);
        return _singlePalette;
    }

    private ShaderProgram ProgramFor(EMaterial m, int pointLights, bool shadowed, bool skinned)
    {
        // An unknown name still resolves to a usable kind; Add returns false for a name seen
        // before, which limits the warning to the first time.
        var kind = EMaterial.ResolveShader(m.Shader, out bool known);
        if (!known && _unknownShaders.Add(m.Shader))
            _log.Warning($"Renderer: unknown shader '{m.Shader}' on material '{m.Name}'; drawing it as Standard");
        // Every kind other than Lit shares one program; Bind sets the differences, such as a
        // sprite's zero fog, as uniforms.
        if (kind != MaterialShaderKind.Lit) return _programs.Unlit;
        return _programs.Lit(m.Texture is not null, pointLights, shadowed, skinned);
    }

    /// <summary>The point lights that matter most to this view: bright, wide and near, inside the view.</summary>
    private int PickPointLights(RenderWorld world, in Frustum frustum, Vector3 eyeGl)
    {
        Array.Clear(_pointPick);
        Array.Clear(_pointScore);
        var lights = world.Lights;
        for (int li = 0; li < lights.Count; li++)
        {
            var l = lights[li];
            if (l.Type != LightType.Point || l.Intensity <= 0f || l.Range <= 0f) continue;
            var p = GlSpace.ToGl(l.Transform.Position);
            if (!frustum.Intersects(p, l.Range)) continue;
            // Intensity 2 and range 10 at distance 5 score 20 / 5 = 4. Distances below 1 count as
            // 1, so a light at the eye does not divide by zero.
            float score = l.Intensity * l.Range / MathF.Max(Vector3.Distance(p, eyeGl), 1f);
            for (int k = 0; k < _pointPick.Length; k++)
            {
                // Finds the first slot that is empty or holds a lower score; on a tie the light
                // found earlier stays ahead.
                if (_pointPick[k] is not null && _pointScore[k] >= score) continue;
                // Shifts the rest down from the back, so nothing is overwritten before it is
                // copied, and the weakest light drops off a full list.
                for (int j = _pointPick.Length - 1; j > k; j--) { _pointPick[j] = _pointPick[j - 1]; _pointScore[j] = _pointScore[j - 1]; }
                _pointPick[k] = l;
                _pointScore[k] = score;
                break;
            }
        }
        int n = 0;
        foreach (var l in _pointPick)
        {
            if (l is null) break;
            // W carries 1 / range, which is finite because lights with no range were skipped
            // above.
            _pointPos[n] = new Vector4(GlSpace.ToGl(l.Transform.Position), 1f / l.Range);
            _pointCol[n] = new Vector4(l.Color.ToVector3() * l.Intensity, 0f);
            n++;
        }
        return n;
    }

    /// <summary>Bit i set when picked point light i reaches into the (engine-space) box.</summary>
    private int LightsTouching((Vector3 Min, Vector3 Max) box)
    {
        int mask = 0;
        for (int i = 0; i < _pickedCount; i++)
        {
            var l = _pointPick[i]!;
            var p = l.Transform.Position;
            // Measures from the light to the nearest point of the box, which is zero when the
            // light is inside. Squares avoid a root: range 5 and distance 4 compare 16 < 25, so
            // the bit is set.
            if (Vector3.DistanceSquared(Vector3.Clamp(p, box.Min, box.Max), p) < l.Range * l.Range) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Loads the picked point lights named by <paramref name="mask"/> into a lit program (made for that many).</summary>
    private void UsePointLights(ShaderProgram program, int mask)
    {
        // A program without lights has nothing to load, and an equal mask means this program
        // already holds these lights.
        if (!program.Lit || mask == 0 || mask == program.UploadedLights) return;
        program.UploadedLights = mask;
        int n = 0;
        for (int i = 0; i < _pickedCount; i++)
        {
            // Mask 0b101 puts lights 0 and 2 into slots 0 and 1, and n ends at 2, the count the
            // program was compiled for.
            if ((mask & (1 << i)) == 0) continue;
            _packedPos[n] = _pointPos[i];
            _packedCol[n] = _pointCol[i];
            n++;
        }
        fixed (Vector4* pp = _packedPos) program.SetArray(program.PointPos, pp, n);
        fixed (Vector4* pc = _packedCol) program.SetArray(program.PointCol, pc, n);
    }

    /// <summary>The frame's view, sky, sun, ambient, fog and shadow settings, as <see cref="SetFrameUniforms"/> worked them out.</summary>
    private void Describe(DrawList list, RenderSettings s, Camera cam, in Matrix4x4 viewProj, in ShadowView shadow)
    {
        list.ViewProjection = viewProj;
        list.Eye = _eyeGl;
        list.Sky = cam.ClearFlags == CameraClearFlags.Sky;
        list.ClearColor = (list.Sky ? s.SkyHorizonColor : cam.BackgroundColor).ToVector4();
        list.SkyTop = s.SkyTopColor.ToVector3();
        list.SkyHorizon = s.SkyHorizonColor.ToVector3();
        list.SkyGround = s.SkyGroundColor.ToVector3();
        list.SunDirection = _sunDirGl;
        list.SunColor = _sunColor;
        list.AmbientSky = _ambSky;
        list.AmbientGround = _ambGround;
        list.FogColor = _fogColor;
        list.FogDensity = _fogDensity;
        // Size 0 tells a reader of the list that no shadow map was drawn; the shadow matrix and
        // bias are then just defaults.
        list.ShadowMapSize = shadow.Active ? _shadowMapSize : 0;
        list.ShadowViewProjection = shadow.ViewProj;
        list.ShadowStrength = _view.Sun is { } sun ? Math.Clamp(sun.ShadowStrength, 0f, 1f) : 0f;
        list.ShadowBias = shadow.Bias;
    }

    // ---- helpers -------------------------------------------------------------------------------

    private static float Distance((Vector3 Min, Vector3 Max) box, Vector3 eye) => Vector3.Distance((box.Min + box.Max) * 0.5f, eye);

    /// <summary>
    /// Zero when the eye is inside the box, since clamping then returns the eye itself. A box from
    /// 0 to 2 on X with the eye at 5 gives 3.
    /// </summary>
    private static float NearestDistance((Vector3 Min, Vector3 Max) box, Vector3 eye) => Vector3.Distance(Vector3.Clamp(eye, box.Min, box.Max), eye);

    internal static RlColor ToRl(EColor c) => new(EColor.ToByte(c.R), EColor.ToByte(c.G), EColor.ToByte(c.B), EColor.ToByte(c.A));

    /// <summary>
    /// Does nothing when there is no target. Shadows stay unavailable afterwards until
    /// CreateShadowTarget succeeds.
    /// </summary>
    private void UnloadShadowTarget()
    {
        if (_shadowTarget.Id == 0) return;
        Rlgl.UnloadTexture(_shadowTarget.Depth.Id);
        Rlgl.UnloadFramebuffer(_shadowTarget.Id);
        _shadowTarget = default;
        _shadowsAvailable = false;
    }

    /// <summary>
    /// Makes a framebuffer with a depth texture and no colour. Failure is not fatal: it logs a
    /// warning and _shadowsAvailable stays false, which makes Prepare skip shadows.
    /// </summary>
    private void CreateShadowTarget()
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) { _log.Warning("Renderer: no framebuffer for the shadow map; drawing without shadows"); return; }
        Rlgl.EnableFramebuffer(fbo);
        // The false asks for a texture instead of a renderbuffer, because the lit programs must
        // sample it.
        uint depth = Rlgl.LoadTextureDepth(_shadowMapSize, _shadowMapSize, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        // Texture has no GL object behind it, but its width and height are needed:
        // BeginTextureMode takes the viewport from them. The target is stored even when
        // incomplete, so that UnloadShadowTarget can free it.
        _shadowTarget = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = _shadowMapSize, Height = _shadowMapSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = _shadowMapSize, Height = _shadowMapSize, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };
        _shadowsAvailable = complete && depth != 0;
        if (!_shadowsAvailable) _log.Warning("Renderer: the shadow map framebuffer is incomplete; drawing without shadows");
    }

    /// <summary>
    /// Must run while the GL context is still open, as meshes, textures and the framebuffer are
    /// released through GL calls.
    /// </summary>
    public void Dispose()
    {
        _static.Dispose();
        _dynamic.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _particles.Dispose();
        _smoother.Dispose();
        UnloadShadowTarget();
        _programs.Dispose();
    }
}
