using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Missions;

/// <summary>
/// Fits the hero's body to the form on show: the capsule, the orbit camera's offsets and the limb hit colliders
/// follow whichever model (small or one of the giants) is active. The form change itself only swaps models.
/// </summary>
public sealed class HeroFormFit : Behaviour
{
    /// <summary>The models, small first, then the giants of heroes 0 … 3, with the size of each against the small one.</summary>
    public GameObject?[] models = new GameObject?[5];
    public float[] scales = [1f, 2f, 2f, 2f, 2f];

    public CapsuleCollider? body;
    public ThirdPersonOrbitCam? cam;

    /// <summary>The limb hit colliders and the bone of each model they ride on (by bone name).</summary>
    public GameObject?[] hitColliders = [];
    public string[] hitBones = [];

    private int _shown = -1;
    private float _radius, _height;
    private Vector3 _center, _pivot, _camOffset;

    protected override void Awake()
    {
        if (body is not null)
        {
            _radius = body.Radius;
            _height = body.Height;
            _center = body.Center;
        }
        if (cam is not null)
        {
            _pivot = cam.pivotOffset;
            _camOffset = cam.camOffset;
        }
    }

    protected override void LateUpdate()
    {
        int shown = ShownModel();
        if (shown == _shown || shown < 0) return;
        _shown = shown;
        float k = scales.Length > shown ? scales[shown] : 1f;
        if (body is not null)
        {
            body.Radius = _radius * MathF.Sqrt(k);
            body.Height = _height * k;
            body.Center = _center * k;
        }
        if (cam is not null)
        {
            bool atDefault = cam.targetPivotOffset == cam.pivotOffset && cam.targetCamOffset == cam.camOffset;
            cam.pivotOffset = _pivot * k;
            cam.camOffset = new Vector3(_camOffset.X, _camOffset.Y * k, _camOffset.Z * MathF.Sqrt(k) * 1.2f);
            if (atDefault) cam.ResetTargetOffsets();
        }
        Reseat(models[shown]!);
    }

    /// <summary>Index of the model on show, or -1 while none is (the giant is not out yet).</summary>
    public int ShownModel()
    {
        for (int i = models.Length - 1; i >= 0; i--)
            if (models[i] is { ActiveSelf: true }) return i;
        return -1;
    }

    private void Reseat(GameObject model)
    {
        for (int i = 0; i < hitColliders.Length && i < hitBones.Length; i++)
        {
            var limb = hitColliders[i];
            var bone = FindDeep(model.Transform, hitBones[i]);
            if (limb is null || bone is null) continue;
            limb.Transform.SetParent(bone, worldPositionStays: false);
        }
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Children)
            if (FindDeep(child, name) is { } found) return found;
        return null;
    }
}
