namespace TitanEscape.Engine.Rendering;

/// <summary>
/// What one engine has to draw: the live renderers, cameras, lights and particle emitters (kept up to date
/// by the components themselves as they are enabled, activated and destroyed), the screen size the window
/// reports, and the camera shake. The drawing backend reads it every frame; tests read it without a window.
/// Not thread-safe: use it on the engine's thread.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly HashSet<MeshRenderer> _staticChanges = new();
    private readonly GameEngine _engine;

    internal RenderWorld(GameEngine engine) => _engine = engine;

    /// <summary>The render world of an engine (the same as <see cref="GameEngine.RenderWorld"/>).</summary>
    public static RenderWorld Of(GameEngine engine) => engine.RenderWorld;

    /// <summary>The render world of the engine running on this thread.</summary>
    public static RenderWorld Current => Of(GameEngine.Require());

    /// <summary>Renderers on active objects (enabled or not); order is not meaningful.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled cameras on active objects, in the order they became live.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled lights on active objects.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Enabled particle emitters on active objects.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Drawable width in pixels (set by the window; 1280 until then).</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Drawable height in pixels (set by the window; 720 until then).</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The camera that renders: the enabled camera of highest depth; on a tie, the one enabled last.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
                if (best is null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }

    /// <summary>Camera shake of this engine.</summary>
    public CameraShakeState Shake { get; } = new();

    /// <summary>
    /// How strong sudden changes of light are, 0 … 1 (1 by default; lower for players who ask for reduced motion):
    /// <see cref="FlickerLight"/> flickers by this share of its amount, and effects scale their flashes by it.
    /// </summary>
    public float FlashScale
    {
        get => _flashScale;
        set => _flashScale = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    private float _flashScale = 1f;

    /// <summary>Bumped whenever a static renderer joins, leaves or changes what it draws.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The directional light that acts as the sun: the scene's chosen one if live, else the brightest live directional light.</summary>
    public Light? FindSun(RenderSettings settings)
    {
        if (settings.Sun is { } chosen && chosen && chosen.IsActiveAndEnabled) return chosen;
        Light? best = null;
        foreach (var l in _lights)
            if (l.Type == LightType.Directional && (best is null || l.Intensity > best.Intensity)) best = l;
        return best;
    }

    /// <summary>Hands the static renderers that changed since the last call to <paramref name="into"/> and forgets them.</summary>
    public void DrainStaticChanges(List<MeshRenderer> into)
    {
        into.AddRange(_staticChanges);
        _staticChanges.Clear();
    }

    /// <summary>The engine's unscaled clock, seconds (shakes run on real time).</summary>
    internal double UnscaledTime => _engine.Clock.UnscaledTime;

    internal void Add(MeshRenderer r)
    {
        if (r.RegistrySlot >= 0) return;
        r.RegistrySlot = _renderers.Count;
        _renderers.Add(r);
        if (r.IsStatic) NoteStaticChange(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int slot = r.RegistrySlot;
        if (slot < 0) return;
        var last = _renderers[^1];
        _renderers[slot] = last;
        last.RegistrySlot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.RegistrySlot = -1;
        NoteStaticChange(r);
    }

    /// <summary>A renderer that is or was static changed: the backend re-merges its group.</summary>
    internal void NoteStaticChange(MeshRenderer r)
    {
        _staticChanges.Add(r);
        StaticVersion++;
    }

    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleEmitter e) { if (!_emitters.Contains(e)) _emitters.Add(e); }
    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);
}
