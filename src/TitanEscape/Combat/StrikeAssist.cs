using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Combat;

/// <summary>
/// For fights in a crowd: while a blow of the hero is out (his limb colliders armed), he and his camera turn toward
/// the nearest live enemy within <see cref="reach"/> and <see cref="arc"/> degrees of his heading, so a punch thrown
/// at one of a ring of foes lands on the one beside him.
/// </summary>
public sealed class StrikeAssist : Behaviour
{
    public BasicBehaviour? hero;
    public ThirdPersonOrbitCam? cam;
    public float reach = 2.6f;
    public float arc = 110f;
    public float turnSpeed = 540f;

    /// <summary>The enemy the last armed blow turned to.</summary>
    public GameObject? target;

    // Filled again each armed frame: a new array a frame would be garbage.
    private readonly List<GameObject> _enemies = new();

    protected override void Update()
    {
        target = null;
        if (hero is null || cam is null || !Armed()) return;
        var at = Transform.Position;
        float best = float.MaxValue;
        GameObject.FindGameObjectsWithTag("Enemy", _enemies);
        foreach (var enemy in _enemies)
        {
            if (enemy.GetComponent<HealthManager>() is not { IsDead: false }) continue;
            var to = enemy.Transform.Position - at;
            to.Y = 0f;
            float d = to.Length();
            if (d > reach || d >= best || d < 1e-3f) continue;
            if (MathF.Abs(MathUtil.DeltaAngle(Transform.EulerAngles.Y, Heading(to))) > arc) continue;
            best = d;
            target = enemy;
        }
        if (target is null) return;
        var want = Heading(target.Transform.Position - at);
        float step = turnSpeed * Time.DeltaTime;
        cam.angleH += Math.Clamp(MathUtil.DeltaAngle(cam.angleH, want), -step, step);
        var yaw = Transform.EulerAngles.Y;
        var turned = yaw + Math.Clamp(MathUtil.DeltaAngle(yaw, want), -step, step);
        var rotation = MathUtil.FromEuler(0f, turned, 0f);
        if (GetComponent<Rigidbody>() is { } body) body.MoveRotation(rotation);
        else Transform.Rotation = rotation;
    }

    private bool Armed()
    {
        foreach (var limb in hero!.p_hitcol)
            if (limb?.GetComponent<Collider>() is { Enabled: true }) return true;
        return false;
    }

    private static float Heading(Vector3 to) => MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
}
