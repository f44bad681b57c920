using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Hazards;

/// <summary>
/// An invader dropped from the sky (<see cref="Spawner"/>): it falls under gravity with its walking and fighting
/// held until it lands on the ground, then joins the fight where it came down; the landing plays
/// <see cref="landingFx"/>. One that starts on the ground fights at once. Its agent and fighter are left off in the
/// template, so a copy never looks for the navigation mesh up in the air.
/// </summary>
public sealed class SkyDrop : Behaviour
{
    public const float Gravity = 14f;

    /// <summary>Height of the ground it lands on, metres.</summary>
    public float groundHeight;

    /// <summary>Copied where it lands (a dust ring, cleaning itself up); may be absent.</summary>
    public GameObject? landingFx;

    public bool falling;

    private float _speed;

    protected override void OnEnable()
    {
        falling = Transform.Position.Y > groundHeight + 0.5f;
        _speed = 0f;
        Hold(falling);
    }

    protected override void Update()
    {
        if (!falling) return;
        _speed += Gravity * Time.DeltaTime;
        var p = Transform.Position;
        p.Y = MathF.Max(groundHeight, p.Y - _speed * Time.DeltaTime);
        Transform.Position = p;
        if (p.Y > groundHeight) return;
        falling = false;
        Hold(false);
        if (landingFx is not null) Instantiate(landingFx, p, Quaternion.Identity);
    }

    private void Hold(bool held)
    {
        if (GetComponent<FightingPed>() is { } fighter) fighter.Enabled = !held;
        if (GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = !held;
            if (!held) agent.Warp(Transform.Position);
        }
    }
}
