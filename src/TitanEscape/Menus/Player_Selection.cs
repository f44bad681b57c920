/*
 * Runs a hero carousel where the player browses with left and right, buys with the saved cash and
 * confirms in a dialog. The position lives in two saved numbers, MyPlayers for the hero and
 * PlayerPrice for the price slot; Start zeroes both and Step moves them together. A purchase
 * writes PlayerPurchased, Update copies it to Buyed each frame, and Step compares the slot with
 * Buyed to choose between the locked and owned look. Buying takes two calls: onBuyButtonPressed
 * checks the balance and opens the dialog, then onYesButtonPressed takes the cash.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Session;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Menus;

/// <summary>
/// The hero shop: a carousel of five heroes paid from the saved cash. Slot 0 is free; buying slot k owns every
/// slot up to k, because only the last bought slot is saved.
/// </summary>
public sealed class Player_Selection : Behaviour
{
    /// <summary>The carousel has exactly this many slots; the wrap rule counts on it.</summary>
    public const int SlotCount = 5;

    public GameObject?[] Players = new GameObject?[SlotCount];
    public int[] Players_Price = new int[SlotCount];
    public GameObject? Player_Selection_Panel;
    public Text? Player_Price_Text;
    public Text? Total_Currency;
    public GameObject? LockButton;
    public GameObject? buy_Button;
    public GameObject? NextButton;
    public GameObject? Are_You_Sure;
    public GameObject? NoEnoughMoney;

    private bool isPurchased;

    /// <summary>Set once a purchase was confirmed on this visit.</summary>
    public bool IsPurchased => isPurchased;

    protected override void Awake() => isPurchased = false;

    protected override void Start()
    {
        if (Players.Length != SlotCount || Players_Price.Length != SlotCount)
            Debug.LogError($"Player_Selection needs {SlotCount} heroes and {SlotCount} prices (has {Players.Length} and {Players_Price.Length})");
        HideAll();
        Prefs.SetInt(SavedKeys.MyPlayers, 0);
        Prefs.SetInt(SavedKeys.PlayerPrice, 0);
        Wrap();
        // Slot 0 is free, so it is shown with the price, buy button and lock still hidden by
        // HideAll.
        SetActive(At(Players, 0), true);
    }

    // The balance label is refreshed every frame; its text is only rebuilt when the cash changed.
    private int? _shownCash;

    protected override void Update()
    {
        int cash = Cash.Balance;
        // A null _shownCash differs from every balance, so the first frame with a label writes it.
        if (Total_Currency && _shownCash != cash)
        {
            Total_Currency!.Value = Cash.Text(cash);
            _shownCash = cash;
        }
        // Step reads Buyed, not PlayerPurchased, so this copy is what makes a purchase count when
        // the player browses on.
        Prefs.SetInt(SavedKeys.Buyed, Prefs.GetInt(SavedKeys.PlayerPurchased));
    }

    public void Right_Pressed() => Step(+1);

    public void Left_Pressed() => Step(-1);

    public void onBuyButtonPressed()
    {
        int price = Price();
        int balance = Cash.Balance;
        // A balance equal to the price is enough. Otherwise the notice appears and No_Enough_Money
        // hides it half a second later.
        if (balance < price)
        {
            SetActive(NoEnoughMoney, true);
            Invoke(nameof(No_Enough_Money), 0.5f);
            return;
        }
        Debug.Log("PlayerPriceonBuy" + price);
        Debug.Log("TotalCurrencyonBuy" + balance);
        SetActive(Player_Selection_Panel, false);
        SetActive(Are_You_Sure, true);
    }

    public void onYesButtonPressed()
    {
        int price = Price();
        int balance = Cash.Balance;
        isPurchased = true;
        // The slot number is saved, not the price: confirming on slot 3 stores 3, which also makes
        // slots 1 and 2 owned.
        Prefs.SetInt(SavedKeys.PlayerPurchased, Prefs.GetInt(SavedKeys.PlayerPrice));
        // With 500 cash and a price of 300, 200 is saved and shown at once as a plain number.
        int left = balance - price;
        Prefs.SetInt(SavedKeys.Total_Currency, left);
        if (Total_Currency) Total_Currency!.Value = left.ToString();
        _shownCash = null; // the next frame writes the balance label again, as it always has
        Debug.Log("purchased" + Prefs.GetInt(SavedKeys.PlayerPurchased));
        SetActive(Are_You_Sure, false);
        SetActive(Player_Selection_Panel, true);
        // Unlocks the look directly, since Step, which otherwise decides it, does not run until
        // the player moves on.
        ShowLocked(false);
    }

    public void onNoButtonPressed()
    {
        SetActive(Are_You_Sure, false);
        SetActive(Player_Selection_Panel, true);
    }

    public void OnNext() => SceneManager.LoadScene("Level_Selection_scene");

    public void OnBack() => SceneManager.LoadScene("Main_Menu");

    public void No_Enough_Money() => SetActive(NoEnoughMoney, false);

    private void Step(int by)
    {
        // Hides the whole row first, so the hero being left needs no separate handling.
        HideAll();
        Prefs.SetInt(SavedKeys.MyPlayers, Prefs.GetInt(SavedKeys.MyPlayers) + by);
        Prefs.SetInt(SavedKeys.PlayerPrice, Prefs.GetInt(SavedKeys.PlayerPrice) + by);
        Wrap();
        SetActive(At(Players, Prefs.GetInt(SavedKeys.MyPlayers)), true);
        if (Player_Price_Text) Player_Price_Text!.Value = Cash.Text(Price());
        int shown = Prefs.GetInt(SavedKeys.PlayerPrice);
        // With Buyed at 2, slots 0 to 2 are owned and slots 3 and 4 are locked. The test against 0
        // keeps the first slot free whatever Buyed holds.
        bool locked = shown > Prefs.GetInt(SavedKeys.Buyed) && shown != 0;
        ShowLocked(locked);
    }

    /// <summary>Locked: price, buy and lock badge shown, Next hidden; owned: the other way round.</summary>
    private void ShowLocked(bool locked)
    {
        SetActive(Player_Price_Text?.GameObject, locked);
        SetActive(buy_Button, locked);
        SetActive(LockButton, locked);
        SetActive(NextButton, !locked);
    }

    private void HideAll()
    {
        foreach (var p in Players) SetActive(p, false);
        SetActive(Player_Price_Text?.GameObject, false);
        SetActive(buy_Button, false);
        SetActive(LockButton, false);
    }

    private static void Wrap()
    {
        foreach (var key in new[] { SavedKeys.MyPlayers, SavedKeys.PlayerPrice })
        {
            int v = Prefs.GetInt(key);
            // Stepping left from 0 gives -1, which becomes 4; stepping right from 4 gives 5, which
            // becomes 0.
            if (v < 0) Prefs.SetInt(key, SlotCount - 1);
            else if (v > SlotCount - 1) Prefs.SetInt(key, 0);
        }
    }

    private int Price()
    {
        int slot = Prefs.GetInt(SavedKeys.PlayerPrice);
        if (slot >= 0 && slot < Players_Price.Length) return Players_Price[slot];
        Debug.LogError($"Player_Selection has no price for slot {slot}");
        // A slot without a price gets the largest int, so any smaller balance is refused instead
        // of the hero going for nothing.
        return int.MaxValue;
    }

    /// <summary>
    /// Gives null for an index outside the array, so a list shorter than SlotCount does not throw
    /// here.
    /// </summary>
    private static T? At<T>(T?[] items, int index) where T : class =>
        index >= 0 && index < items.Length ? items[index] : null;
}
