using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Options;

namespace TitanEscape.Content.Options;

/// <summary>
/// One row of the options screen: "‹ value ›" stepping through its choices, applied and saved at each step. A value
/// the row does not list (set by hand in the settings file) shows as it is; a step moves to the next listed one.
/// </summary>
public sealed class OptionStepper : Behaviour
{
    public OptionRowSpec? shownOption;
    public Text? valueText;
    public Image? bar;

    /// <summary>Called after a step changed the option (the screen plays a sound for it).</summary>
    public Action<OptionId>? stepped;

    private int _version = -1;

    public void Previous() => Step(-1);

    public void Next() => Step(+1);

    protected override void Update() => Refresh(force: false);

    private void Step(int direction)
    {
        if (shownOption is null || shownOption.Choices.Count == 0) return;
        var options = GameOptions.Current;
        int current = options.Get(shownOption.Id);
        int index = IndexOf(current);
        int next;
        if (index < 0)
        {
            // Not a listed value: the nearest listed one that way.
            var ordered = shownOption.Choices.Select((c, i) => (c.Value, i)).ToList();
            next = direction > 0 ? ordered.FirstOrDefault(c => c.Value > current, ordered[^1]).i : ordered.LastOrDefault(c => c.Value < current, ordered[0]).i;
        }
        else next = Math.Clamp(index + direction, 0, shownOption.Choices.Count - 1);
        // Toggles and short lists wrap round, so one key walks through every value.
        if (index >= 0 && next == index && shownOption.Choices.Count <= 4) next = (index + direction + shownOption.Choices.Count) % shownOption.Choices.Count;
        if (options.Set(shownOption.Id, shownOption.Choices[next].Value)) stepped?.Invoke(shownOption.Id);
        Refresh(force: true);
    }

    private int IndexOf(int value)
    {
        if (shownOption is null) return -1;
        for (int i = 0; i < shownOption.Choices.Count; i++)
            if (shownOption.Choices[i].Value == value) return i;
        return -1;
    }

    private void Refresh(bool force)
    {
        var options = GameOptions.Current;
        if (shownOption is null || (!force && options.Version == _version)) return;
        _version = options.Version;
        int value = options.Get(shownOption.Id);
        int index = IndexOf(value);
        if (valueText) valueText!.Value = index >= 0 ? shownOption.Choices[index].Label : OptionRows.Describe(shownOption.Id, value);
        if (bar) bar!.FillAmount = shownOption.Choices.Count <= 1 ? 1f : Math.Max(0, index) / (float)(shownOption.Choices.Count - 1);
    }
}
