using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> with a <see cref="Rendering.Material"/> at its object's pose.
/// Renderers marked <see cref="IsStatic"/> are merged with the other static renderers of the same material
/// into a few large meshes when the scene is built, so thousands of them cost a handful of draw calls; a
/// static renderer that later moves, changes or is hidden makes its group merge again (a brief cost).
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material? _material;
    private bool _isStatic;
    private bool _enabled = true;
    internal int RegistrySlot = -1;

    /// <summary>What to draw (null draws nothing).</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { if (!ReferenceEquals(_mesh, value)) { _mesh = value; NoteStatic(); } }
    }

    /// <summary>How to draw it (null draws with a plain grey material).</summary>
    public Material? Material
    {
        get => _material;
        set { if (!ReferenceEquals(_material, value)) { _material = value; NoteStatic(); } }
    }

    /// <summary>Level geometry that does not move: merged with its kind (set it while building the scene).</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set { if (_isStatic != value) { NoteStatic(force: true); _isStatic = value; NoteStatic(force: true); } }
    }

    /// <summary>A disabled renderer draws nothing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set { if (_enabled != value) { _enabled = value; NoteStatic(); } }
    }

    /// <summary>Whether it darkens other surfaces in the sun's shadow map (true by default).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether sun shadows fall on it (true by default).</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>True when it would be drawn this frame: enabled, on an active object, with a mesh.</summary>
    public bool IsVisible => _enabled && _mesh is not null && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world-space box around the mesh at the object's current pose.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            if (_mesh is null) { var p = Transform.Position; return (p, p); }
            return TransformBounds(_mesh.BoundsMin, _mesh.BoundsMax, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Adds a renderer to a new object named <paramref name="name"/>, optionally under <paramref name="parent"/> (local pose zero).</summary>
    public static MeshRenderer Create(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>The box around a local box after a row-vector transform.</summary>
    public static (Vector3 Min, Vector3 Max) TransformBounds(Vector3 min, Vector3 max, Matrix4x4 m)
    {
        var center = Vector3.Transform((min + max) * 0.5f, m);
        var e = (max - min) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return (center - extent, center + extent);
    }

    internal override void OnActivityChanged(bool activeAndEnabled)
    {
        var world = RenderWorld.Current;
        if (activeAndEnabled) world.Add(this);
        else world.Remove(this);
    }

    internal override void OnRemoved()
    {
        if (GameEngine.Current is { } engine) engine.RenderWorld.Remove(this);
    }

    internal override void OnCloned() => RegistrySlot = -1;

    private void NoteStatic(bool force = false)
    {
        if ((_isStatic || force) && RegistrySlot >= 0 && GameEngine.Current is { } engine) engine.RenderWorld.NoteStaticChange(this);
    }
}
