using TitanEscape.Engine.Core;

namespace TitanEscape.UI;

/// <summary>
/// Turns scene objects on and off through references a scene may leave unset or an object may outlive: a
/// missing or destroyed object is passed over instead of throwing.
/// </summary>
public static class LiveObjects
{
    public static void SetActive(GameObject? go, bool value)
    {
        if (go) go!.SetActive(value);
    }

    public static void Show(GameObject? go) => SetActive(go, true);

    public static void Hide(GameObject? go) => SetActive(go, false);
}
