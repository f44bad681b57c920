using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Read-only questions about the canvases, for the script runner, state dumps and tests.
/// </summary>
public static class UiQuery
{
    /// <summary>
    /// The button a player could click that is named <paramref name="name"/>, or else whose click calls the operation
    /// <paramref name="name"/> (written as in the naming rule: "Operation" or "Operation(argument)"). When several
    /// qualify the topmost wins. Null when none can be clicked; <paramref name="reason"/> then says why.
    /// </summary>
    public static Button? FindClickable(GameEngine engine, string name, out string reason)
    {
        var buttons = engine.Ui.Buttons.Where(b => !b.IsDestroyed).ToArray();
        var byName = buttons.Where(b => b.GameObject.Name == name).ToArray();
        var found = Topmost(engine, byName);
        if (found is not null) { reason = ""; return found; }
        var byOperation = buttons.Where(b => b.OnClick.Calls(name)).ToArray();
        found = Topmost(engine, byOperation);
        if (found is not null) { reason = ""; return found; }

        var candidate = Prefer(byName) ?? Prefer(byOperation);
        reason = candidate is null
            ? $"no button is named '{name}' or calls the operation '{name}'"
            : $"button '{PathOf(candidate.Transform)}' {WhyNotClickable(candidate)}";
        return null;
    }

    /// <summary>Null when a player could click the button now; otherwise why not ("is hidden: 'Panel' is inactive", …).</summary>
    public static string? WhyNotClickable(Button button) => Check(button, explain: true);

    /// <summary>True when a player could click the button now (<see cref="WhyNotClickable"/> without its words: menus ask every frame).</summary>
    public static bool IsClickable(Button button) => Check(button, explain: false) is null;

    private const string NotClickable = "is not clickable";

    private static string? Check(Button button, bool explain)
    {
        if (button.IsDestroyed) return "was destroyed";
        if (!button.GameObject.ActiveInHierarchy)
        {
            for (Transform? t = button.Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf)
                    return !explain ? NotClickable : t == button.Transform ? "is hidden: it is inactive" : $"is hidden: '{t.GameObject.Name}' is inactive";
            return "is hidden";
        }
        if (!button.Enabled) return "is hidden: its Button component is disabled";
        var canvas = button.RectTransform.RootCanvas;
        if (canvas is null) return "is not on a canvas";
        if (!canvas.IsActiveAndEnabled) return explain ? $"is hidden: canvas '{canvas.GameObject.Name}' is disabled" : NotClickable;
        if (!button.Interactable) return "is not interactable";
        if (button.BlockingGroup(interactable: true) is { } g1) return explain ? $"is blocked by canvas group '{g1.GameObject.Name}' (not interactable)" : NotClickable;
        if (button.BlockingGroup(interactable: false) is { } g2)
            return explain ? $"is blocked by canvas group '{g2.GameObject.Name}' (does not block raycasts, so the pointer passes through)" : NotClickable;

        var ui = GameEngine.Require().Ui;
        var centre = button.RectTransform.ScreenRect.Center;
        var screen = ui.ScreenSize;
        if (centre.X < 0f || centre.Y < 0f || centre.X > screen.X || centre.Y > screen.Y)
            return explain ? FormattableString.Invariant($"is off screen (centre at {centre.X:0}, {centre.Y:0} on a {screen.X:0}×{screen.Y:0} screen)") : NotClickable;
        for (var t = button.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } mask && !mask.RectTransform.ScreenRect.Contains(centre))
                return explain ? $"is scrolled or clipped out of view by '{mask.GameObject.Name}'" : NotClickable;

        var hit = ui.EventSystem.Raycast(centre);
        if (hit is not null && !hit.Transform.IsChildOf(button.Transform) && !button.Transform.IsChildOf(hit.Transform)
            && ui.CompareDrawOrder(hit.Transform, button.Transform) > 0)
            return explain ? $"is covered by '{PathOf(hit.Transform)}'" : NotClickable;
        return null;
    }

    /// <summary>Names of the active objects that carry a canvas element, canvases in drawing order, each tree depth first.</summary>
    public static IReadOnlyList<string> ActiveCanvasObjectNames(GameEngine engine)
    {
        var names = new List<string>();
        Walk(engine, go =>
        {
            foreach (var c in go.Components)
                if (c is UiBehaviour && !c.IsDestroyed) { names.Add(go.Name); break; }
        });
        return names;
    }

    /// <summary>Every active, enabled <see cref="Text"/> under an active canvas: object name and text, in drawing order.</summary>
    public static IReadOnlyList<(string Name, string Text)> ActiveTexts(GameEngine engine)
    {
        var texts = new List<(string, string)>();
        Walk(engine, go =>
        {
            foreach (var c in go.Components)
                if (c is Text { IsActiveAndEnabled: true } t) texts.Add((go.Name, t.Value));
        });
        return texts;
    }

    /// <summary>Every active canvas text with what it draws (<see cref="Text.Shown"/>), in drawing order.</summary>
    public static IReadOnlyList<(string Name, string Text, string Shown)> ShownTexts(GameEngine engine)
    {
        var texts = new List<(string, string, string)>();
        Walk(engine, go =>
        {
            foreach (var c in go.Components)
                if (c is Text { IsActiveAndEnabled: true } t) texts.Add((go.Name, t.Value, t.Shown));
        });
        return texts;
    }

    /// <summary>The texts shown by active texts on objects named <paramref name="name"/>.</summary>
    public static IReadOnlyList<string> TextsNamed(GameEngine engine, string name) =>
        ActiveTexts(engine).Where(t => t.Name == name).Select(t => t.Text).ToArray();

    private static void Walk(GameEngine engine, Action<GameObject> visit)
    {
        engine.MakeCurrent();
        foreach (var canvas in engine.Ui.RootCanvases().ToArray()) Visit(canvas.Transform, visit);
    }

    private static void Visit(Transform t, Action<GameObject> visit)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        visit(t.GameObject);
        foreach (var child in t.Children) Visit(child, visit);
    }

    private static Button? Topmost(GameEngine engine, Button[] candidates)
    {
        engine.MakeCurrent();
        var ui = engine.Ui;
        Button? best = null;
        foreach (var b in candidates)
            if (IsClickable(b) && (best is null || ui.CompareDrawOrder(b.Transform, best.Transform) > 0)) best = b;
        return best;
    }

    // The candidate whose failure is most telling: an active one before an inactive one.
    private static Button? Prefer(Button[] candidates) =>
        candidates.FirstOrDefault(b => b.GameObject.ActiveInHierarchy) ?? candidates.FirstOrDefault();

    private static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (Transform? x = t; x is not null; x = x.Parent) parts.Add(x.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
