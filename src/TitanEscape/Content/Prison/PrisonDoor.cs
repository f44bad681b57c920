using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;
using TitanEscape.Session;

namespace TitanEscape.Content.Prison;

/// <summary>
/// A door between zones: shut, it blocks the way; its checkpoint reached, it slides up into the wall. A door
/// opened in an earlier mission starts open.
/// </summary>
public sealed class PrisonDoor : Behaviour
{
    /// <summary>The part that slides (it carries the blocking collider).</summary>
    public Transform? slab;

    /// <summary>The checkpoint in front of it, if this mission has one here.</summary>
    public CheckPoint? checkpoint;

    public float openHeight = 3.2f;
    public float openSpeed = 2.5f;
    public bool open;

    private float _lift;

    protected override void OnEnable()
    {
        if (checkpoint is not null) checkpoint.Reached += OnReached;
    }

    protected override void OnDisable()
    {
        if (checkpoint is not null) checkpoint.Reached -= OnReached;
    }

    protected override void Start()
    {
        if (open) SetLift(openHeight);
    }

    protected override void Update()
    {
        if (!open || _lift >= openHeight) return;
        SetLift(MathF.Min(openHeight, _lift + openSpeed * Time.DeltaTime));
    }

    public void Open() => open = true;

    private void OnReached(CheckPoint _) => Open();

    private void SetLift(float lift)
    {
        _lift = lift;
        if (slab is null) return;
        slab.LocalPosition = new Vector3(0f, lift, 0f);
        if (lift >= openHeight && slab.GetComponent<Collider>() is { } c) c.Enabled = false;
    }
}
