using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Animated characters drawn without re-transforming their triangles on the CPU: the rigid parts under one
/// <see cref="Animator"/> (limbs on bones, props in hands) are uploaded once in their own space, each vertex naming its
/// part and its palette colour, and every frame only the parts' matrices are sent; the vertex shader moves each
/// vertex by its part's matrix. Each piece is built twice, as drawn near and from the parts' <see cref="Mesh.LowDetail"/>
/// stand-ins, for far views and the shadow map. A character's skin is rebuilt when its parts change (one joins, leaves, changes mesh
/// or material); parts that are mirrored or scaled unevenly are left to the other batchers.
/// </summary>
internal sealed class SkinnedBatcher : IDisposable
{
    /// <summary>Parts up to this many vertices are skinned.</summary>
    public const int MaxPartVertices = 4096;
    private const int ForgetAfterFrames = 300;

    private readonly Dictionary<MeshRenderer, Owner> _owners = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkinKey, Skin> _skins = new();
    private readonly List<Skin> _active = new();
    private readonly List<SkinKey> _stale = new();
    private readonly List<MeshRenderer> _gone = new();

    internal readonly record struct SkinKey(Transform Character, SurfaceClass Class, bool Receive);

    /// <summary>Which animated character a renderer belongs to, as last looked up (again when its parent changes).</summary>
    private sealed class Owner
    {
        public Transform? Parent;
        public Transform? Character;

        // The skin this renderer went into last, and what that depended on: the same again skips the key's hashing.
        public Skin? Skin;
        public Material? Material;
        public int MaterialVersion;
        public bool Receive;
    }

    /// <summary>One piece of a skin: up to <see cref="ShaderSources.MaxSkinParts"/> parts and 32 colours in one mesh.</summary>
    internal struct Part
    {
        public RlMesh Mesh;
        public RlMesh LowMesh;
        public int First;
        public int Count;
        public Palette Palette;
        public Vector3 Min, Max;
        public bool AnyCasts;
    }

    /// <summary>The parts of one character that share a surface class, with this frame's poses.</summary>
    internal sealed class Skin
    {
        public required SkinKey Key;
        public readonly List<MeshRenderer> Built = new();
        public readonly List<(Mesh Mesh, int Version, Material Material)> BuiltLooks = new();
        public readonly List<MeshRenderer> Seen = new();
        public readonly List<Material> SeenMaterials = new();
        public Matrix4x4[] Models = new Matrix4x4[32];
        public Matrix4x4[] ShadowModels = new Matrix4x4[32];
        public (Vector3 Min, Vector3 Max)[] Bounds = new (Vector3, Vector3)[32];
        public bool[] Casts = new bool[32];
        public Part[] Parts = [];
        public bool Listed;
        public bool Forgotten;
        public bool Dirty;
        public bool AnyNoCast;
        public int LastFrame;
    }

    /// <summary>The skins drawn this frame (after <see cref="End"/>).</summary>
    public List<Skin> Active => _active;

    public void Begin()
    {
        foreach (var s in _active) s.Listed = false;
        _active.Clear();
    }

    /// <summary>
    /// Takes a renderer into its character's skin when it can be skinned; false leaves it to the other batchers.
    /// Skinned parts join whether seen or not, so a character's skin stays whole as the view turns.
    /// </summary>
    public bool TryAdd(MeshRenderer r, Material m, in Matrix4x4 localToWorld, (Vector3 Min, Vector3 Max) bounds, int frame)
    {
        var mesh = r.Mesh!;
        if (mesh.VertexCount > MaxPartVertices || m.IsTransparent || m.ShaderKind != MaterialShaderKind.Lit || !Rigid(localToWorld)) return false;
        var owner = OwnerOf(r);
        if (owner.Character is not { } character) return false;
        var skin = owner.Skin;
        if (skin is null || skin.Forgotten || !ReferenceEquals(owner.Material, m) || owner.MaterialVersion != m.Version || owner.Receive != r.ReceiveShadows)
        {
            var key = new SkinKey(character, SurfaceClass.Of(m), r.ReceiveShadows);
            if (!_skins.TryGetValue(key, out skin))
            {
                skin = new Skin { Key = key, Dirty = true };
                _skins[key] = skin;
            }
            owner.Skin = skin;
            owner.Material = m;
            owner.MaterialVersion = m.Version;
            owner.Receive = r.ReceiveShadows;
        }
        if (!skin.Listed)
        {
            skin.Listed = true;
            skin.LastFrame = frame;
            skin.Seen.Clear();
            skin.SeenMaterials.Clear();
            skin.AnyNoCast = false;
            _active.Add(skin);
        }
        int slot = skin.Seen.Count;
        if (slot >= skin.Built.Count || !ReferenceEquals(skin.Built[slot], r) || !SameLook(skin.BuiltLooks[slot], mesh, m)) skin.Dirty = true;
        skin.Seen.Add(r);
        skin.SeenMaterials.Add(m);
        if (slot == skin.Models.Length) Grow(skin);
        var model = GlSpace.ToRaylib(GlSpace.Model(localToWorld));
        skin.Models[slot] = model;
        skin.Bounds[slot] = bounds;
        skin.Casts[slot] = r.CastShadows;
        skin.ShadowModels[slot] = r.CastShadows ? model : default;
        skin.AnyNoCast |= !r.CastShadows;
        return true;
    }

    /// <summary>Rebuilds the skins whose parts changed and works out each piece's bounds for this frame.</summary>
    public void End(int frame)
    {
        foreach (var skin in _active)
        {
            if (skin.Dirty || skin.Seen.Count != skin.Built.Count) Rebuild(skin);
            for (int p = 0; p < skin.Parts.Length; p++)
            {
                ref var part = ref skin.Parts[p];
                Vector3 min = new(float.MaxValue), max = new(float.MinValue);
                bool casts = false;
                for (int i = part.First; i < part.First + part.Count; i++)
                {
                    min = Vector3.Min(min, skin.Bounds[i].Min);
                    max = Vector3.Max(max, skin.Bounds[i].Max);
                    casts |= skin.Casts[i];
                }
                part.Min = min;
                part.Max = max;
                part.AnyCasts = casts;
            }
        }
        if (frame % 120 != 0) return;
        foreach (var r in _owners.Keys)
            if (r.IsDestroyed) _gone.Add(r);
        foreach (var r in _gone) _owners.Remove(r);
        _gone.Clear();
        foreach (var (key, skin) in _skins)
            if (frame - skin.LastFrame > ForgetAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            var skin = _skins[key];
            Release(skin);
            skin.Forgotten = true;
            _skins.Remove(key);
        }
        _stale.Clear();
    }

    private static void Rebuild(Skin skin)
    {
        Release(skin);
        skin.Dirty = false;
        skin.Built.Clear();
        skin.BuiltLooks.Clear();
        skin.Built.AddRange(skin.Seen);
        for (int i = 0; i < skin.Seen.Count; i++) skin.BuiltLooks.Add((skin.Seen[i].Mesh!, skin.Seen[i].Mesh!.Version, skin.SeenMaterials[i]));

        var parts = new List<Part>();
        var near = new ChunkBuilder();
        var far = new ChunkBuilder();
        var palette = new Palette();
        int first = 0;
        for (int i = 0; i < skin.Seen.Count; i++)
        {
            var mesh = skin.Seen[i].Mesh!;
            var low = mesh.LowDetail ?? mesh;
            int entry = palette.IndexOf(skin.SeenMaterials[i]);
            if (entry < 0 || i - first == ShaderSources.MaxSkinParts || !near.HasRoomFor(mesh.VertexCount) || !far.HasRoomFor(low.VertexCount))
            {
                parts.Add(new Part { Mesh = near.Upload(), LowMesh = far.Upload(), First = first, Count = i - first, Palette = palette });
                near = new ChunkBuilder();
                far = new ChunkBuilder();
                palette = new Palette();
                entry = palette.IndexOf(skin.SeenMaterials[i]);
                first = i;
            }
            near.AddMesh(mesh, new Vector2(entry, i - first));
            far.AddMesh(low, new Vector2(entry, i - first));
        }
        if (skin.Seen.Count > first) parts.Add(new Part { Mesh = near.Upload(), LowMesh = far.Upload(), First = first, Count = skin.Seen.Count - first, Palette = palette });
        skin.Parts = parts.ToArray();
    }

    private Owner OwnerOf(MeshRenderer r)
    {
        var parent = r.Transform.Parent;
        if (!_owners.TryGetValue(r, out var owner))
        {
            owner = new Owner { Parent = parent, Character = Find(r) };
            _owners[r] = owner;
        }
        else if (!ReferenceEquals(owner.Parent, parent))
        {
            owner.Parent = parent;
            owner.Character = Find(r);
            owner.Skin = null;
        }
        return owner;
    }

    private static Transform? Find(MeshRenderer r) => r.GetComponentInParent<Animator>()?.Transform;

    private static bool SameLook((Mesh Mesh, int Version, Material Material) built, Mesh mesh, Material m) =>
        ReferenceEquals(built.Mesh, mesh) && built.Version == mesh.Version && ReferenceEquals(built.Material, m);

    // The shader turns normals by the part's matrix, right only for rotation and even scale; a mirror would turn the winding.
    private static bool Rigid(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        float most = MathF.Max(x, MathF.Max(y, z)), least = MathF.Min(x, MathF.Min(y, z));
        return least > 1e-12f && most - least <= most * 2e-3f && m.GetDeterminant() > 0f;
    }

    private static void Grow(Skin skin)
    {
        int n = skin.Models.Length * 2;
        Array.Resize(ref skin.Models, n);
        Array.Resize(ref skin.ShadowModels, n);
        Array.Resize(ref skin.Bounds, n);
        Array.Resize(ref skin.Casts, n);
    }

    private static void Release(Skin skin)
    {
        foreach (var p in skin.Parts)
        {
            Raylib_cs.Raylib.UnloadMesh(p.Mesh);
            Raylib_cs.Raylib.UnloadMesh(p.LowMesh);
        }
        skin.Parts = [];
    }


    public void Dispose()
    {
        foreach (var s in _skins.Values) Release(s);
        _skins.Clear();
        _active.Clear();
    }
}
