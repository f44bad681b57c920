using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Hazards;

/// <summary>
/// A gun: <see cref="Shoot"/> fires one shot from <see cref="muzzle"/> when <see cref="fireRate"/> seconds have
/// passed since the last, toward <see cref="aimAt"/> (or straight along the muzzle) within <see cref="spread"/>
/// degrees. Each shot is a copy of <see cref="projectile"/> named "template(Clone)", so the hit boxes know
/// it, carrying the firing character as its owner; the muzzle flashes and the shot sounds.
/// </summary>
public sealed class WeaponLauncher : Behaviour
{
    /// <summary>The shot's template: a damaging object tagged "Hit" with a <see cref="Projectile"/> and a <see cref="damageGiver"/>.</summary>
    public GameObject? projectile;

    /// <summary>Where shots leave, facing the way they fly.</summary>
    public Transform? muzzle;

    /// <summary>Shot speed, m/s.</summary>
    public float speed = 38f;

    /// <summary>Shortest time between two shots, seconds.</summary>
    public float fireRate = 0.8f;

    /// <summary>Seconds a shot flies before it goes.</summary>
    public float lifetime = 1.6f;

    /// <summary>Half-angle of the cone shots scatter in, degrees.</summary>
    public float spread = 2.5f;

    /// <summary>What the gun aims at (its chest, <see cref="aimHeight"/> above it), or null to fire along the muzzle.</summary>
    public Transform? aimAt;

    public float aimHeight = 1.3f;

    /// <summary>The character whose shots these are.</summary>
    public GameObject? owner;

    /// <summary>Flashed at each shot (a burst emitter at the muzzle); may be absent.</summary>
    public ParticleEmitter? muzzleFlash;

    /// <summary>A light at the muzzle lit for a moment at each shot; may be absent.</summary>
    public Light? flashLight;

    public AudioClip? shotSound;

    /// <summary>Shots fired so far.</summary>
    public int shots;

    private float _last = float.NegativeInfinity;
    private float _flashLeft;
    private float _flashIntensity;

    protected override void Awake()
    {
        if (flashLight is not null)
        {
            _flashIntensity = flashLight.Intensity;
            flashLight.Intensity = 0f;
        }
    }

    protected override void Update()
    {
        if (flashLight is null || _flashLeft <= 0f) return;
        _flashLeft -= Time.DeltaTime;
        flashLight.Intensity = _flashLeft > 0f ? _flashIntensity : 0f;
    }

    /// <summary>Fires one shot if the gun is ready. True when a shot left.</summary>
    public bool Shoot()
    {
        if (projectile is null || Time.TimeSinceStart - _last < fireRate) return false;
        _last = Time.TimeSinceStart;
        var from = muzzle ?? Transform;
        var direction = Aim(from);
        var shot = Instantiate(projectile, from.Position, MathUtil.LookRotation(direction));
        shot.Name = projectile.Name + "(Clone)";
        if (shot.GetComponent<Projectile>() is { } flight)
        {
            flight.velocity = direction * speed;
            flight.lifetime = lifetime;
            flight.owner = owner;
        }
        if (shot.GetComponent<damageGiver>() is { } giver) giver.Owner = owner;
        shots++;
        muzzleFlash?.Emit(12);
        if (flashLight is not null) _flashLeft = 0.08f;
        if (shotSound is not null) AudioSource.PlayClipAtPoint(shotSound, from.Position, 0.7f);
        return true;
    }

    private Vector3 Aim(Transform from)
    {
        var direction = from.Forward;
        if (aimAt is not null)
        {
            var to = aimAt.Position + new Vector3(0f, aimHeight, 0f) - from.Position;
            if (to.LengthSquared() > 1e-4f) direction = Vector3.Normalize(to);
        }
        if (spread <= 0f) return direction;
        var random = GameEngine.Require().Random;
        var side = Vector3.Cross(direction, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, direction);
        float a = random.Range(-spread, spread) * MathUtil.Deg2Rad, b = random.Range(-spread, spread) * MathUtil.Deg2Rad;
        return Vector3.Normalize(direction + side * MathF.Tan(a) + up * MathF.Tan(b));
    }
}
