namespace TitanEscape.Keys;

/// <summary>Every key the game keeps in the settings store. A key never written reads 0 or "".</summary>
public static class SavedKeys
{
    public const string Tank1 = "Tank1";
    public const string LevelOpen = "LevelOpen";
    public const string Rated = "Rated";
    public const string RateSeen = "RateSeen";
    public const string InventoryStoredToLoad = "InventoryStoredToLoad";
    public const string SelectedHorse = "SelectedHorse";
    public const string Playerselect1 = "Playerselect1";
    public const string MyPlayers = "MyPlayers";
    public const string PlayerPrice = "PlayerPrice";
    public const string PlayerPurchased = "PlayerPurchased";
    public const string Buyed = "Buyed";
    public const string Total_Currency = "Total_Currency";
    public const string ConsentAd = "ConsentAd";
    public const string AgreePrivacyPolicy = "Agree to the privacy policy";
    public const string GameId = "GameId";
    public const string StartAppID = "StartAppID";
    public const string SignInArr = "SignInArr";
    public const string SignInArrBad = "SignInArrBad";
    public const string SignInShown = "SignInShown";
    public const string CameraShakeOff = "CameraShakeOff";
    public const string TouchControls = "TouchControls";
    public const string WonInPrison = "WonInPrison";
    public const string WonInCity = "WonInCity";
    public const string WonInYard = "WonInYard";
    public const string RescueNext = "RescueNext";
    public const string FightNext = "FightNext";

    /// <summary>The whole table, in the order the game documents it.</summary>
    public static IReadOnlyList<SavedKey> All { get; } =
    [
        new(Tank1, SavedKeyType.Int, "Number of missions open for play, counted from the first."),
        new(LevelOpen, SavedKeyType.Int, "Number of open entries in the level selection screen."),
        new(Rated, SavedKeyType.Int, "1 once the player chose to rate the game."),
        new(RateSeen, SavedKeyType.Int, "How many times the player put rating off."),
        new(InventoryStoredToLoad, SavedKeyType.Int, "Marks that the application was closed in the middle of a level."),
        new(SelectedHorse, SavedKeyType.Int, "Chosen hero, 0 … 3."),
        new(Playerselect1, SavedKeyType.Int, "Number of heroes owned."),
        new(MyPlayers, SavedKeyType.Int, "Index of the player model on show in the shop."),
        new(PlayerPrice, SavedKeyType.Int, "Index into the price list of the player on show."),
        new(PlayerPurchased, SavedKeyType.Int, "Last player bought with cash."),
        new(Buyed, SavedKeyType.Int, "Same value as PlayerPurchased."),
        new(Total_Currency, SavedKeyType.Int, "The player's cash."),
        new(ConsentAd, SavedKeyType.Int, "1 when the player agreed to personalised ads."),
        new(AgreePrivacyPolicy, SavedKeyType.Text, "Record of the privacy agreement (\"Agreed\")."),
        new(GameId, SavedKeyType.Text, "Identifier of this game in the house-ad system; prefix of the per-game files."),
        new(StartAppID, SavedKeyType.Text, "Application identifier for the StartApp network."),
        new(SignInArr, SavedKeyType.Text, "Days on which the player signed in, as JSON."),
        new(SignInArrBad, SavedKeyType.Text, "The last unreadable sign-in record, kept aside when a fresh calendar replaced it."),
        new(SignInShown, SavedKeyType.Text, "Date (yyyy-MM-dd) the sign-in calendar last opened, so it opens on its own once a day."),
        new(CameraShakeOff, SavedKeyType.Int, "1 turns the hit camera shake off (the desktop player's option)."),
        new(TouchControls, SavedKeyType.Int, "1 plays with the on-screen controls instead of keyboard and mouse."),
        new(WonInPrison, SavedKeyType.Int, "Prison missions won at least once: bit n for mission index n (the first win pays more)."),
        new(WonInCity, SavedKeyType.Int, "City missions won at least once, as bits like WonInPrison."),
        new(WonInYard, SavedKeyType.Int, "Gang-yard missions won at least once, as bits like WonInPrison."),
        new(RescueNext, SavedKeyType.Int, "The rescue the city plays next (0, 1, 2, 3, 4 or 6; 7 once all are won)."),
        new(FightNext, SavedKeyType.Int, "The fight the gang yard plays next (0, 1 or 2; 3 once all are won)."),
    ];
}
