using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Missions;

/// <summary>
/// A goal marker's trigger volume: when the hero walks or flies in, it tells the level's
/// <see cref="RescueController"/> and switches itself off, so each marker fires once.
/// </summary>
public sealed class DestinationPicker : Behaviour
{
    public const string NoControllerLine = "DestinationPicker: no RescueController on the object tagged \"GameController\"; arrival not counted";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var controller = GameObject.FindWithTag("GameController")?.GetComponent<RescueController>();
        if (controller is not null) controller.updatecontroles();
        else Debug.LogWarning(NoControllerLine);
        GameObject.SetActive(false);
        Debug.Log($"Rescue: the hero reached {Name}");
    }
}
