using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Combat;

/// <summary>Base of the hero's movement behaviours: shared references, the behaviour code and the grounded test.</summary>
public abstract class GenericBehaviour : Behaviour
{
    public Rigidbody? rbody;
    public Animator? anim;
    public int speedFloat;
    public BasicBehaviour? behaviourManager;
    public ThirdPersonOrbitCam? camScript;
    public int behaviourCode;
    public bool canSprint;
    public float distToGround;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        rbody = GetComponent<Rigidbody>();
        behaviourManager = GetComponent<BasicBehaviour>();
        camScript = behaviourManager?.playerCamera?.GetComponent<ThirdPersonOrbitCam>();
        speedFloat = Animator.StringToHash("Speed");
        canSprint = true;
        behaviourCode = GetType().GetHashCode();
        var body = GetComponent<Collider>();
        distToGround = body is null ? 0f : body.Bounds.Extents.Y;
    }

    /// <summary>The movement of one physics step, while this behaviour is the current one.</summary>
    public virtual void LocalFixedUpdate() { }

    public int GetBehaviourCode() => behaviourCode;

    public bool AllowSprint() => canSprint;

    /// <summary>
    /// A ray straight down from the hero's position, a little longer than half his height, against every layer
    /// but "Ignore Raycast". The hero's own colliders do not count as ground. The ray starts a few centimetres
    /// higher and is as much longer, since feet resting on a floor sink into it a little and a ray that starts
    /// inside a collider does not see it.
    /// </summary>
    public bool IsGrounded()
    {
        const float lift = 0.05f;
        var origin = Transform.Position + Vector3.UnitY * lift;
        _groundHits.Clear();
        PhysicsWorld.RaycastAll(origin, -Vector3.UnitY, _groundHits, distToGround + 0.1f + lift, Layers.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        foreach (var hit in _groundHits)
            if (hit.Collider is { } c && !c.Transform.IsChildOf(Transform)) return true;
        return false;
    }

    // Asked several times a frame: the hits go into one list instead of a new array each time.
    private readonly List<RaycastHit> _groundHits = new();
}
