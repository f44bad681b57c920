using System.Collections.Concurrent;
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// The procedural humanoid skeleton of a character: one child object per <see cref="HumanBone"/> (named as in
/// <see cref="HumanBones.Name"/>, hips under the root), body parts drawn on the bones, and colliders kept fitted to
/// parts. <see cref="Build"/> makes it from a <see cref="SkeletonDescription"/>; <see cref="Apply"/> reshapes it at
/// run time (bone offsets, part sizes and colours, fitted colliders), which is how a hero grows into a giant.
/// An <see cref="Animator"/> on the same object (or above) poses its bones.
/// </summary>
public sealed class HumanoidRig : Component
{
    private static readonly ConcurrentDictionary<(BodyPartShape, Vector3, float), Mesh> MeshCache = new();
    private static readonly ConcurrentDictionary<Color, Material> MaterialCache = new();
    private readonly Transform?[] _bones = new Transform?[HumanBones.Count];
    private readonly Vector3[] _rest = new Vector3[HumanBones.Count];
    private readonly Dictionary<string, MeshRenderer> _parts = new();
    private readonly List<BoneColliderFit> _fits = new();
    private SkeletonDescription _description = new();

    /// <summary>The description the rig is shaped by.</summary>
    public SkeletonDescription Description => _description;

    /// <summary>The figure's scale (lengths and root motion are multiplied by it).</summary>
    public float Scale => _description.Scale;

    /// <summary>Bone transforms by <see cref="HumanBone"/> index (null where a bone is missing).</summary>
    public IReadOnlyList<Transform?> Bones => _bones;

    /// <summary>The drawn parts by name ("Head_Part", extras by their own names).</summary>
    public IReadOnlyDictionary<string, MeshRenderer> Parts => _parts;

    /// <summary>The transform of a bone, or null.</summary>
    public Transform? GetBone(HumanBone bone) => _bones[(int)bone];

    /// <summary>Rest position of a bone in its parent's space (already scaled).</summary>
    public Vector3 RestPosition(HumanBone bone) => _rest[(int)bone];

    /// <summary>
    /// Builds the bone objects and body parts under <paramref name="root"/> and adds the rig component to it.
    /// Fails with <see cref="ArgumentException"/> on a description with non-positive lengths.
    /// </summary>
    public static HumanoidRig Build(GameObject root, SkeletonDescription description)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(description);
        var problems = description.Validate();
        if (problems.Count > 0) throw new ArgumentException(string.Join("; ", problems), nameof(description));
        var rig = root.AddComponent<HumanoidRig>();
        for (int i = 0; i < HumanBones.Count; i++)
        {
            var bone = (HumanBone)i;
            var go = new GameObject(HumanBones.Name(bone)) { Layer = root.Layer };
            var parent = HumanBones.Parent(bone) is { } p ? rig._bones[(int)p]! : root.Transform;
            go.Transform.SetParent(parent, worldPositionStays: false);
            rig._bones[i] = go.Transform;
        }
        rig.Apply(description);
        // An animator added before the rig looks for it again.
        root.GetComponentInParent<Animator>()?.ForgetRig();
        return rig;
    }

    /// <summary>
    /// Reshapes the rig to <paramref name="description"/>: bone rest offsets, parts (added, resized, recoloured or
    /// removed by name) and every fitted collider. Bone rotations are left to the animator.
    /// </summary>
    public void Apply(SkeletonDescription description)
    {
        ArgumentNullException.ThrowIfNull(description);
        var problems = description.Validate();
        if (problems.Count > 0)
        {
            Debug.LogError($"HumanoidRig '{Name}': description '{description.Name}' rejected: {string.Join("; ", problems)}");
            return;
        }
        _description = description;
        float s = description.Scale;
        for (int i = 0; i < HumanBones.Count; i++)
        {
            _rest[i] = description.RestOffset((HumanBone)i) * s;
            if (_bones[i] is { } t) t.LocalPosition = _rest[i];
        }

        var wanted = new HashSet<string>();
        foreach (var part in description.BodyParts())
        {
            if (_bones[(int)part.Bone] is not { } bone || !wanted.Add(part.Name)) continue;
            if (!_parts.TryGetValue(part.Name, out var r) || !r)
            {
                r = MeshRenderer.Create(part.Name, PartMesh(part, s), PartMaterial(part.Color), bone);
                _parts[part.Name] = r;
            }
            else
            {
                r.Mesh = PartMesh(part, s);
                r.Material = PartMaterial(part.Color);
            }
            r.GameObject.Layer = part.Layer >= 0 ? part.Layer : GameObject.Layer;
            r.Transform.LocalPosition = part.Center * s;
            r.Transform.LocalRotation = MathUtil.FromEuler(part.Euler);
        }
        foreach (var name in _parts.Keys.Where(n => !wanted.Contains(n)).ToList())
        {
            if (_parts[name]) EngineObject.Destroy(_parts[name].GameObject);
            _parts.Remove(name);
        }
        foreach (var fit in _fits) Refit(fit);
    }

    /// <summary>
    /// Adds a collider on a new child object of a part's bone, fitted around that part (box parts get a box, capsule
    /// parts a capsule, spheres a sphere) and grown by <paramref name="inflate"/> metres on every side (at unit scale).
    /// The fit follows the animation (it rides on the bone) and is redone by <see cref="Apply"/>. Triggers by default,
    /// so limb and body colliders never push the character's own body around.
    /// </summary>
    public Collider AddPartCollider(string partName, string objectName, float inflate = 0.02f, bool isTrigger = true, int layer = -1)
    {
        var part = _description.BodyParts().FirstOrDefault(p => p.Name == partName)
            ?? throw new ArgumentException($"HumanoidRig '{Name}' has no part named '{partName}'", nameof(partName));
        var go = new GameObject(objectName) { Layer = layer >= 0 ? layer : part.Layer >= 0 ? part.Layer : GameObject.Layer };
        go.Transform.SetParent(_bones[(int)part.Bone]!, worldPositionStays: false);
        Collider collider = part.Shape switch
        {
            BodyPartShape.Box => go.AddComponent<BoxCollider>(),
            BodyPartShape.Capsule => go.AddComponent<CapsuleCollider>(),
            _ => go.AddComponent<SphereCollider>(),
        };
        collider.IsTrigger = isTrigger;
        var fit = new BoneColliderFit(collider, partName, inflate);
        _fits.Add(fit);
        Refit(fit);
        return collider;
    }

    /// <summary>Adds a fitted collider around a bone's standard part ("&lt;Bone&gt;_Part").</summary>
    public Collider AddBoneCollider(HumanBone bone, string objectName, float inflate = 0.02f, bool isTrigger = true, int layer = -1) =>
        AddPartCollider($"{HumanBones.Name(bone)}_Part", objectName, inflate, isTrigger, layer);

    /// <summary>The standard pose: every bone at rest rotation.</summary>
    public void ResetPose()
    {
        for (int i = 0; i < HumanBones.Count; i++)
            if (_bones[i] is { } t) t.SetLocalPoseRaw(_rest[i], Quaternion.Identity, t.LocalScale);
    }

    private void Refit(BoneColliderFit fit)
    {
        if (!fit.Collider) return;
        var part = _description.BodyParts().FirstOrDefault(p => p.Name == fit.PartName);
        if (part is null) { fit.Collider.Enabled = false; return; }
        float s = _description.Scale;
        var t = fit.Collider.Transform;
        t.LocalPosition = part.Center * s;
        t.LocalRotation = MathUtil.FromEuler(part.Euler);
        var size = (part.Size + new Vector3(2f * fit.Inflate)) * s;
        switch (fit.Collider)
        {
            case BoxCollider box: box.Center = Vector3.Zero; box.Size = size; break;
            case CapsuleCollider cap:
                cap.Center = Vector3.Zero; cap.Direction = 1;
                cap.Radius = MathF.Max(size.X, size.Z) / 2f; cap.Height = MathF.Max(size.Y, 2f * cap.Radius);
                break;
            case SphereCollider sphere: sphere.Center = Vector3.Zero; sphere.Radius = size.X / 2f; break;
        }
        fit.Collider.Enabled = true;
    }

    private static Mesh PartMesh(BodyPartSpec part, float scale)
    {
        var size = Round(part.Size * scale);
        return MeshCache.GetOrAdd((part.Shape, size, part.Bevel * scale), static k =>
        {
            var mesh = ShapeMesh(k.Item1, k.Item2, k.Item3, low: false);
            mesh.LowDetail = ShapeMesh(k.Item1, k.Item2, k.Item3, low: true);
            return mesh;
        });
    }

    // Facets enough for the low-poly look near (each costs vertex work on software GL); far away and in the shadow
    // map a part needs its outline only: no bevels, fewer facets round it.
    private static Mesh ShapeMesh(BodyPartShape shape, Vector3 size, float bevel, bool low) => shape switch
    {
        BodyPartShape.Box => MeshFactory.BevelledBox(size, low ? 0f : bevel),
        BodyPartShape.Capsule => MeshFactory.Capsule(MathF.Max(size.X, size.Z) / 2f, MathF.Max(size.Y, MathF.Max(size.X, size.Z)), low ? 6 : 8, low ? 1 : 2),
        _ => MeshFactory.Sphere(size.X / 2f, low ? 7 : 10, low ? 4 : 6),
    };

    private static Material PartMaterial(Color color) => MaterialCache.GetOrAdd(color, static c => new Material("RigPart", c));

    // Sizes a millimetre apart share a mesh.
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
