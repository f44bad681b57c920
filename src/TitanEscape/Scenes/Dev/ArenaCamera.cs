using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Scenes.Dev;

/// <summary>Keeps the arena camera behind and above the player, looking at them.</summary>
public sealed class ArenaCamera : Behaviour
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; } = new(0f, 10f, -12f);

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (Target is null || !Target) return;
        Transform.Position = Target.Position + Offset;
        Transform.LookAt(Target.Position + new Vector3(0f, 1f, 0f));
    }
}
