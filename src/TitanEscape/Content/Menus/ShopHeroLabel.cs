using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.Content.Menus;

/// <summary>Shows the name of the shop slot on show ("MyPlayers") above the carousel.</summary>
public sealed class ShopHeroLabel : Behaviour
{
    public Text? Label;

    protected override void Update()
    {
        if (!Label) return;
        int slot = Prefs.GetInt(SavedKeys.MyPlayers);
        Label!.Value = slot >= 0 && slot < MenuContent.Shop.Length ? MenuContent.Shop[slot].Name : "";
    }
}
