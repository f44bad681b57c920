/*
 * Walks the five-slot hero carousel and checks what each slot shows and what a purchase does to
 * the saved cash. Shop seeds the preferences and opens the scene, clicks then move the carousel or
 * answer the confirmation, and ShownSlot and AssertLocked read the result from which objects are
 * active. PlayerPurchased holds the highest slot owned, so one number decides the lock state of
 * all five.
 */
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Menus;

/// <summary>The hero shop: the carousel, the lock test and buying with the saved cash (prices 0, 750, 1500, 3000, 6000).</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Finds the slot from the active Players0 to Players4 objects and fails unless exactly one is
    /// shown.
    /// </summary>
    private static int ShownSlot(MenuFixture f)
    {
        var shown = Enumerable.Range(0, 5).Where(i => f.Active("Players" + i)).ToArray();
        Assert.Single(shown);
        return shown[0];
    }

    /// <summary>Locked: price, buy and lock badge shown, Next hidden; owned: the other way round.</summary>
    private static void AssertLocked(MenuFixture f, bool locked, int slot)
    {
        Assert.True(locked == f.Active("Player_Price_Text"), $"slot {slot}: price shown should be {locked}");
        Assert.True(locked == f.Active("buy_Button"), $"slot {slot}: buy shown should be {locked}");
        Assert.True(locked == f.Active("LockButton"), $"slot {slot}: lock shown should be {locked}");
        Assert.True(locked != f.Active("NextButton"), $"slot {slot}: Next shown should be {!locked}");
    }

    /// <summary>
    /// Preferences must be written before Open, as the scene reads them when it starts. MyPlayers
    /// is set to 3 so that a start at slot 0 shows the scene resets it. The caller disposes the
    /// fixture.
    /// </summary>
    private static MenuFixture Shop(int cash = 0, int purchased = 0)
    {
        var f = new MenuFixture();
        f.SetPref("Total_Currency", cash);
        f.SetPref("PlayerPurchased", purchased);
        f.SetPref("MyPlayers", 3);
        return f.Open("Player_Selection");
    }

    [Fact]
    public void The_carousel_starts_at_slot_0_and_wraps_both_ways()
    {
        using var f = Shop();
        Assert.Equal(0, ShownSlot(f));
        Assert.Equal((0, 0), (f.Pref("MyPlayers"), f.Pref("PlayerPrice")));

        f.Click("Left_Pressed");
        Assert.Equal(4, ShownSlot(f));
        // PlayerPrice holds the slot number here, not an amount of money: slot 4 costs 6000 but
        // stores 4.
        Assert.Equal((4, 4), (f.Pref("MyPlayers"), f.Pref("PlayerPrice")));

        f.Click("Right_Pressed");
        Assert.Equal(0, ShownSlot(f));
        Assert.Equal((0, 0), (f.Pref("MyPlayers"), f.Pref("PlayerPrice")));
    }

    [Fact]
    public void With_nothing_bought_slots_1_to_4_are_locked_with_their_price_and_slot_0_is_owned()
    {
        using var f = Shop();
        int[] prices = [0, 750, 1500, 3000, 6000];
        // Five steps to the right visit slots 1, 2, 3 and 4 and then wrap to 0 (5 % 5), the one
        // slot that is owned from the start.
        for (int slot = 1; slot <= 5; slot++)
        {
            f.Click("Right_Pressed");
            int shown = slot % 5;
            AssertLocked(f, shown != 0, shown);
            if (shown != 0) Assert.Equal("$" + prices[shown], f.Object("Player_Price_Text").GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_the_hero_and_leaves_0()
    {
        // Exactly the price of slot 1, the boundary at which buying must still work.
        using var f = Shop(cash: 750);
        f.Click("Right_Pressed");

        f.Click("onBuyButtonPressed");
        // The buy button only opens the confirmation, which replaces the carousel panel; the cash
        // is taken on Yes.
        Assert.True(f.Active("Are_You_Sure"));
        Assert.False(f.Active("Player_Selection_Panel"));
        Assert.Equal("It costs $750 of your cash.", f.Object("PriceLine").GetComponent<Text>()!.Value);

        f.Click("onYesButtonPressed");

        Assert.Equal(0, f.Pref("Total_Currency"));
        // The slot just bought becomes the highest one owned.
        Assert.Equal(1, f.Pref("PlayerPurchased"));
        Assert.True(f.Active("Player_Selection_Panel"));
        AssertLocked(f, false, 1);
        Assert.Equal("$0", f.Object("Total_Currency").GetComponent<Text>()!.Value);
        Assert.Contains(f.Engine.LogLines, l => l.Message == "purchased1");
    }

    [Fact]
    public void Buying_slot_3_owns_slots_1_to_3_and_leaves_buy_only_on_slot_4()
    {
        using var f = Shop(cash: 5000);
        for (int i = 0; i < 3; i++) f.Click("Right_Pressed");
        f.Click("onBuyButtonPressed");
        f.Click("onYesButtonPressed");
        // Only slot 3 is charged, 5000 - 3000 = 2000, although slots 1 and 2 become owned with it.
        Assert.Equal(2000, f.Pref("Total_Currency"));

        // Starting from slot 3, these five steps show slots 4, 0, 1, 2 and 3, so each slot is
        // checked once.
        for (int slot = 4; slot <= 8; slot++)
        {
            f.Click("Right_Pressed");
            int shown = slot % 5;
            AssertLocked(f, shown == 4, shown);
        }
    }

    [Fact]
    public void Too_little_cash_shows_the_notice_for_half_a_second_and_charges_nothing()
    {
        // One below the price of 750.
        using var f = Shop(cash: 749);
        f.Click("Right_Pressed");

        f.Click("onBuyButtonPressed");

        Assert.True(f.Active("NoEnoughMoney"));
        Assert.False(f.Active("Are_You_Sure"));
        // Click has already run two frames with the notice up, so this wait goes slightly past its
        // half second.
        f.Seconds(0.5);
        Assert.False(f.Active("NoEnoughMoney"));
        Assert.Equal((749, 0), (f.Pref("Total_Currency"), f.Pref("PlayerPurchased")));
    }

    [Fact]
    public void No_in_the_confirmation_goes_back_to_the_carousel_without_charging()
    {
        // Enough for slot 1, so the confirmation opens and No is what prevents the charge.
        using var f = Shop(cash: 2000);
        f.Click("Right_Pressed");
        f.Click("onBuyButtonPressed");

        f.Click("onNoButtonPressed");

        Assert.False(f.Active("Are_You_Sure"));
        Assert.True(f.Active("Player_Selection_Panel"));
        Assert.Equal((2000, 0), (f.Pref("Total_Currency"), f.Pref("PlayerPurchased")));
        AssertLocked(f, true, 1);
    }

    [Fact]
    public void Next_leads_to_the_level_selection_through_its_old_name()
    {
        using var f = Shop();

        // Slot 0 is owned, so Next is visible and can be clicked.
        f.Click("OnNext");

        Assert.Equal("LevelSelection_KR4", f.Scene);
    }
}
