using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Menus;

/// <summary>
/// The selection screens' unlock step: the first N entries become pressable and lose their lock icon (the
/// entry's first child). Entries past N keep their locked editor state; a count past the list stops at its end.
/// </summary>
public static class LockedButtons
{
    public static void Open(GameObject?[] entries, int count)
    {
        int n = Math.Min(count, entries.Length);
        for (int i = 0; i < n; i++)
        {
            var entry = entries[i];
            if (!entry) continue;
            if (entry!.GetComponent<Button>() is { } button) button.Interactable = true;
            if (entry.Transform.Children.Count > 0) entry.Transform.Children[0].GameObject.SetActive(false);
        }
    }
}
