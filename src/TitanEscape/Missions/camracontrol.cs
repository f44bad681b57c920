using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Missions;

// The scenes know the behaviour by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>A trigger that sets the camera's far plane as the player walks in: 50 indoors (<see cref="inner"/>), 100 outdoors (<see cref="outer"/>).</summary>
public sealed class camracontrol : Behaviour
{
    public bool inner;
    public bool outer;
    public GameObject? Camra;

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!who.CompareTag("Player") || Camra?.GetComponent<Camera>() is not { } camera) return;
        if (inner) camera.FarClipPlane = 50f;
        if (outer) camera.FarClipPlane = 100f;
    }
}
