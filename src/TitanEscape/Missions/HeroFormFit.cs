using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Missions;

/// <summary>
/// Fits the hero's body and camera to the size of his rig: when a form change reshapes the rig to a giant, the
/// capsule grows with it and the orbit camera backs off so the giant stays in view; back small, both return.
/// The limb colliders ride on the rig's bones and are refitted by the rig itself.
/// </summary>
public sealed class HeroFormFit : Behaviour
{
    public HumanoidRig? rig;
    public CapsuleCollider? body;
    public ThirdPersonOrbitCam? cam;

    /// <summary>The limb hit colliders (even: kicks, odd: punches), armed again only if their blow is still on.</summary>
    public GameObject?[] limbs = [];

    private float _baseScale = -1f;
    private float _fitted = 1f;
    private float _radius, _height;
    private Vector3 _center, _pivot, _camOffset;

    protected override void Start()
    {
        if (rig is null) return;
        _baseScale = rig.Scale;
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
        if (rig is null || _baseScale <= 0f) return;
        float k = rig.Scale / _baseScale;
        if (MathF.Abs(k - _fitted) < 1e-4f) return;
        _fitted = k;
        RearmLimbs();
        if (body is not null)
        {
            body.Radius = _radius * MathF.Sqrt(k);
            body.Height = _height * k;
            body.Center = _center * k;
        }
        if (cam is null) return;
        bool atDefault = cam.targetPivotOffset == cam.pivotOffset && cam.targetCamOffset == cam.camOffset;
        cam.pivotOffset = _pivot * k;
        cam.camOffset = new Vector3(_camOffset.X, _camOffset.Y * k, _camOffset.Z * (1f + (k - 1f) * 0.75f));
        if (atDefault) cam.ResetTargetOffsets();
    }

    // Reshaping refits every limb collider and switches it on; only a blow in progress keeps its limbs armed.
    private void RearmLimbs()
    {
        var anim = GetComponent<Animator>();
        bool kicking = anim is not null && anim.GetInteger("Kick") != 0;
        bool punching = anim is not null && anim.GetInteger("Punch") != 0;
        for (int i = 0; i < limbs.Length; i++)
            if (limbs[i]?.GetComponent<Collider>() is { } collider)
                collider.Enabled = i % 2 == 0 ? kicking : punching;
    }
}
