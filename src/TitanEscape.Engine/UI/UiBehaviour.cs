using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Base of every canvas element. It lives on an object made by <see cref="UiObject.Create"/>, whose
/// transform is a <see cref="UI.RectTransform"/>; adding one to a plain object fails by name.
/// </summary>
public abstract class UiBehaviour : Behaviour
{
    /// <summary>The element's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal override void OnAttached()
    {
        base.OnAttached();
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException(
                $"{GetType().Name} needs a RectTransform, but '{GameObject.Name}' has a plain Transform: create it with UiObject.Create(\"{GameObject.Name}\", parent).");
    }

    /// <summary>True when no canvas group above turns interaction off (and none sits under an ignoring one).</summary>
    public bool GroupsAllowInteraction() => BlockingGroup(interactable: true) is null;

    /// <summary>The nearest canvas group above (or on) this element that turns interaction (or raycasts) off, or null.</summary>
    public CanvasGroup? BlockingGroup(bool interactable)
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            bool stop = false;
            foreach (var c in t.GameObject.Components)
            {
                if (c is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
                if (interactable ? !g.Interactable : !g.BlocksRaycasts) return g;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return null;
    }
}
