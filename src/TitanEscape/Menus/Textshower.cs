using System.Reflection;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Menus;

/// <summary>A trigger that sets the level's objective line when the hero touches it (each touch, no one-shot guard).</summary>
public sealed class Textshower : Behaviour
{
    public const string ObjectiveHandlerType = "ObjectiveHandler_KR4";
    public const string SetTextOperation = "settextontext";

    public string text = "";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Player")) return;
        var controller = GameObject.FindWithTag("GameController");
        if (controller is null)
        {
            Debug.LogWarning("Textshower: no object tagged GameController for the objective text");
            return;
        }
        // TODO: call the objective handler directly once it is part of the game; until then it is found by name.
        foreach (var component in controller.GetComponents<Behaviour>())
        {
            var type = component.GetType();
            if (type.Name != ObjectiveHandlerType) continue;
            var method = type.GetMethod(SetTextOperation, BindingFlags.Instance | BindingFlags.Public, [typeof(string)]);
            if (method is null) break;
            method.Invoke(component, [text]);
            return;
        }
        Debug.LogWarning($"Textshower: '{controller.Name}' has no {ObjectiveHandlerType}.{SetTextOperation}(text)");
    }
}
