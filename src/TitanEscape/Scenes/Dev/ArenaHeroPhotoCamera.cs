using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A dev view of the hero from the front (F9 toggles it): the hero always faces away from his orbit camera, so
/// this is the way to look at his face, his giant form and his blows. It frames him by his rig's size.
/// </summary>
public sealed class ArenaHeroPhotoCamera : Behaviour
{
    public const KeyCode Toggle = KeyCode.F9;

    public Transform? hero;

    /// <summary>Degrees around the hero from straight in front (positive: toward his right).</summary>
    public float angle = -35f;

    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera is not null) _camera.Enabled = false;
    }

    protected override void Update()
    {
        if (_camera is not null && Input.GetKeyDown(Toggle)) _camera.Enabled = !_camera.Enabled;
    }

    protected override void LateUpdate()
    {
        if (hero is null || _camera is not { Enabled: true }) return;
        float size = hero.GameObject.GetComponent<HumanoidRig>()?.Scale ?? 1f;
        var forward = hero.Forward with { Y = 0f };
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var around = Vector3.Transform(forward, MathUtil.AngleAxis(angle, Vector3.UnitY));
        var look = hero.Position + Vector3.UnitY * (1.0f * size);
        Transform.Position = look + around * (3.2f * size) + Vector3.UnitY * (0.35f * size);
        Transform.LookAt(look);
    }
}
