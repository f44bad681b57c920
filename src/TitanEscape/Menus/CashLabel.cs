using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Menus;

/// <summary>Shows the player's cash as "$N" on a menu; the text is rebuilt only when the balance changed.</summary>
public sealed class CashLabel : Behaviour
{
    public Text? label;

    private int? _shown;

    protected override void Update()
    {
        int cash = Cash.Balance;
        if (!label || _shown == cash) return;
        label!.Value = Cash.Text(cash);
        _shown = cash;
    }
}
