using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.City;

/// <summary>
/// A cut-scene camera of its own: it looks at <see cref="lookAt"/> every frame, from where it stands or from
/// <see cref="follow"/> plus <see cref="offset"/>, and drifts along <see cref="drift"/> (metres per second of
/// game time). With a <see cref="lifetime"/> it hands the view back after that many seconds of being shown.
/// </summary>
public sealed class ShotCamera : Behaviour
{
    public Transform? lookAt;
    public Transform? follow;
    public Vector3 offset;
    public Vector3 drift;
    public float lifetime;

    private Camera? _camera;
    private float _shown;
    private Vector3 _start;
    private bool _started;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        _shown = 0f;
        if (!_started) _start = Transform.Position;
        _started = true;
        Transform.Position = _start;
        if (_camera is not null) _camera.Enabled = true;
        Aim();
    }

    protected override void LateUpdate()
    {
        _shown += Time.DeltaTime;
        if (lifetime > 0f && _shown >= lifetime && _camera is not null) _camera.Enabled = false;
        Aim();
    }

    private void Aim()
    {
        if (follow is not null) Transform.Position = follow.Position + offset;
        else Transform.Position = _start + drift * _shown;
        if (lookAt is not null) Transform.LookAt(lookAt.Position);
    }
}
