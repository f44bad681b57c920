using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;
using TitanEscape.Session;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A marked square of the arena floor that ends the level when the player steps in: the goal reports the
/// objectives met, the hazard a death. It fires once. It watches the player's position on every physics step
/// (so it holds still while time is stopped) and also answers a trigger contact. A hazard warns before the
/// failure comes: the pad flashes, the view shakes, the hero flinches and <see cref="Warning"/> shows.
/// </summary>
public sealed class ArenaZone : Behaviour
{
    public ArenaZoneKind Kind { get; set; }

    /// <summary>Half the zone's side along X and Z, metres.</summary>
    public Vector2 HalfSize { get; set; } = new(2f, 2f);

    /// <summary>Seconds from the hazard's touch to the failure panel.</summary>
    public float FailDelay { get; set; } = 2f;

    /// <summary>True once the zone has fired.</summary>
    public bool Fired { get; private set; }

    /// <summary>The hazard's warning on the screen, shown from the touch until the level ends.</summary>
    public GameObject? Warning { get; set; }

    private Material? _pad;
    private Color _glow;

    protected override void FixedUpdate()
    {
        if (Fired || GameObject.FindWithTag("Player") is not { } player) return;
        var offset = player.Transform.Position - Transform.Position;
        if (Math.Abs(offset.X) <= HalfSize.X && Math.Abs(offset.Z) <= HalfSize.Y) Fire();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Fired && other.GameObject.Transform.Root.GameObject.CompareTag("Player")) Fire();
    }

    protected override void Update()
    {
        if (!Fired || Kind != ArenaZoneKind.Hazard || _pad is null) return;
        if (GameDialogs_KR4.isGameOver)
        {
            _pad.Emission = Color.Black;
            Warning?.SetActive(false);
            _pad = null;
            return;
        }
        // Flashes while the failure is on its way (gently, for a player who asked for reduced motion).
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.TimeSinceStart * 14f);
        _pad.Emission = _glow * (0.3f + 1.2f * pulse * RenderWorld.Current.FlashScale);
    }

    private void Fire()
    {
        Fired = true;
        var manager = GameManager_KR4.instance;
        if (manager is null || !manager) return;
        var material = GetComponentInChildren<MeshRenderer>()?.Material;
        if (Kind == ArenaZoneKind.Goal)
        {
            manager.OnSuccessAfter();
            // The pad goes dark once used.
            if (material is not null) material.Emission = Color.Black;
            return;
        }
        manager.OnFailAfter(FailDelay);
        Warning?.SetActive(true);
        CameraShake.Shake(0.35f, 0.2f);
        if (GameObject.FindWithTag("Player")?.GetComponent<Animator>() is { } hero && hero.HasParameter("Bodyhit")) hero.SetTrigger("Bodyhit");
        _pad = material;
        _glow = material?.Color ?? Color.Black;
    }
}
