using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Missions;

/// <summary>
/// The guide arrow: every frame its object turns to look at <see cref="arrowTarget"/>. With no target (or one
/// that was destroyed) it keeps its last heading. Any mission can steer it with <see cref="setarowtarget"/>.
/// With <see cref="hideWithin"/> set, its meshes hide while the goal is that close (metres, along the ground),
/// where pointing straight down at the feet would only get in the way.
/// </summary>
public sealed class TargetPod : Behaviour
{
    public GameObject? arrowTarget;
    public float hideWithin;

    private MeshRenderer[]? _meshes;

    public void setarowtarget(GameObject? target) => arrowTarget = target;

    protected override void LateUpdate()
    {
        if (arrowTarget is not { } target || !target) return;
        var to = target.Transform.Position;
        Transform.LookAt(to);
        if (hideWithin <= 0f) return;
        var flat = to - Transform.Position;
        flat.Y = 0f;
        bool show = flat.Length() > hideWithin;
        _meshes ??= GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var mesh in _meshes) mesh.Enabled = show;
    }
}
