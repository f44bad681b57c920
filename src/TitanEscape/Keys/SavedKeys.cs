/*
 * Gives the texts under which progress, money, consent, sign-in and option values are stored, and
 * describes each one in a table. A constant's text is what ends up in the store, so changing it
 * leaves values saved under the old text unread, while renaming only the C# identifier does not.
 * The table pairs each constant with a SavedKeyType, and SavedKey.DefaultValue derives 0 or the
 * empty text from that type. It holds descriptions only, never current values. Nothing ties the
 * two halves together, so a new key needs both a constant and a row.
 */
namespace TitanEscape.Keys;

/// <summary>Every key the game keeps in the settings store. A key never written reads 0 or "".</summary>
public static class SavedKeys
{
    /// <summary>
    /// A count, not an index: 3 means the missions with indexes 0, 1 and 2 are open.
    /// </summary>
    public const string Tank1 = "Tank1";
    public const string LevelOpen = "LevelOpen";
    public const string Rated = "Rated";
    public const string RateSeen = "RateSeen";
    public const string InventoryStoredToLoad = "InventoryStoredToLoad";
    /// <summary>
    /// A zero-based index, so a key never written selects hero 0; Playerselect1 beside it is a
    /// count.
    /// </summary>
    public const string SelectedHorse = "SelectedHorse";
    public const string Playerselect1 = "Playerselect1";
    public const string MyPlayers = "MyPlayers";
    public const string PlayerPrice = "PlayerPrice";
    public const string PlayerPurchased = "PlayerPurchased";
    /// <summary>
    /// Mirrors PlayerPurchased, so code that writes one has to write the other or the two disagree.
    /// </summary>
    public const string Buyed = "Buyed";
    public const string Total_Currency = "Total_Currency";
    public const string ConsentAd = "ConsentAd";
    /// <summary>
    /// The stored text is a sentence with spaces, unlike the identifier; code that reaches the
    /// store by text must use it exactly.
    /// </summary>
    public const string AgreePrivacyPolicy = "Agree to the privacy policy";
    public const string GameId = "GameId";
    public const string StartAppID = "StartAppID";
    public const string SignInArr = "SignInArr";
    public const string SignInArrBad = "SignInArrBad";
    public const string SignInShown = "SignInShown";
    /// <summary>
    /// Worded as "off" so that the 0 of an absent key leaves the shake on.
    /// </summary>
    public const string CameraShakeOff = "CameraShakeOff";
    public const string TouchControls = "TouchControls";

    // The options screen's own keys; a key never written means the option's default.
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
    public const string Fullscreen = "Fullscreen";
    /// <summary>
    /// Inverted like CameraShakeOff: an absent key reads 0, which keeps the wait for the display's
    /// refresh.
    /// </summary>
    public const string VSyncOff = "VSyncOff";
    /// <summary>
    /// No cap is stored as -1 because the 0 read from an absent key has to lead to the default of
    /// 60.
    /// </summary>
    public const string FrameRateCap = "FrameRateCap";
    /// <summary>
    /// 0 is a real choice here (off) while absence means 2, so the integer read alone cannot tell
    /// them apart; a reader must also know whether the key was written.
    /// </summary>
    public const string ShadowQuality = "ShadowQuality";
    public const string AntiAliasing = "AntiAliasing";
    /// <summary>
    /// The 0 of an absent key lies outside 50 … 90, so it has to become 60 before use; clamping it
    /// would give 50.
    /// </summary>
    public const string FieldOfView = "FieldOfView";
    /// <summary>
    /// As with ShadowQuality, a stored 0 (silence) and an absent key (100) both read as 0, and the
    /// same holds for the music and effects volumes.
    /// </summary>
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string KeyBindings = "KeyBindings";
    public const string MouseSensitivity = "MouseSensitivity";
    public const string InvertLookY = "InvertLookY";
    public const string TextSize = "TextSize";
    public const string ReducedMotion = "ReducedMotion";
    public const string Subtitles = "Subtitles";
    public const string Language = "Language";

    /// <summary>
    /// A bit set, not a count: wins at indexes 0 and 2 store 1 + 4 = 5. Record a win by OR-ing in
    /// its bit, since adding it a second time would corrupt the others. An int has room for indexes
    /// 0 to 31.
    /// </summary>
    public const string WonInPrison = "WonInPrison";
    public const string WonInCity = "WonInCity";
    public const string WonInYard = "WonInYard";
    /// <summary>
    /// Each place has its own bit set, so mission index 0 here and in WonInCity are separate first
    /// wins.
    /// </summary>
    public const string RescueNext = "RescueNext";
    /// <summary>
    /// Moves 0, 1, 2 and then 3, which is no fight but the finished state, so check for it before
    /// using the value as an index. RescueNext ends the same way at 7, and also skips 5.
    /// </summary>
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
        new(WindowWidth, SavedKeyType.Int, "Window width in pixels when not fullscreen (1280 when absent)."),
        new(WindowHeight, SavedKeyType.Int, "Window height in pixels when not fullscreen (720 when absent)."),
        new(Fullscreen, SavedKeyType.Int, "1 plays in borderless fullscreen."),
        new(VSyncOff, SavedKeyType.Int, "1 stops waiting for the display's refresh."),
        new(FrameRateCap, SavedKeyType.Int, "Frames a second the game is held to, -1 for no cap (60 when absent)."),
        new(ShadowQuality, SavedKeyType.Int, "Sun shadows: 0 off, 1 low, 2 medium, 3 high (2 when absent)."),
        new(AntiAliasing, SavedKeyType.Int, "Edge smoothing: 0 off, 1 fast (FXAA), 2 4x multisampling from the next start (0 when absent)."),
        new(FieldOfView, SavedKeyType.Int, "The hero camera's field of view in degrees, 50 … 90 (60 when absent)."),
        new(MasterVolume, SavedKeyType.Int, "Volume of everything in percent (100 when absent)."),
        new(MusicVolume, SavedKeyType.Int, "Music volume in percent (100 when absent)."),
        new(EffectsVolume, SavedKeyType.Int, "Sound effects volume in percent (100 when absent)."),
        new(KeyBindings, SavedKeyType.Text, "Rebound actions and their keys, \"Jump=Space,GamepadSouth;…\" (actions left out keep their defaults)."),
        new(MouseSensitivity, SavedKeyType.Int, "Mouse look speed in percent (100 when absent)."),
        new(InvertLookY, SavedKeyType.Int, "1 turns the vertical look over (mouse and right stick)."),
        new(TextSize, SavedKeyType.Int, "Text size in percent, 100 … 150 (100 when absent)."),
        new(ReducedMotion, SavedKeyType.Int, "1 for reduced motion: no camera shake, softer flashes, panels that only fade."),
        new(Subtitles, SavedKeyType.Int, "1 shows subtitles for brief messages and the sounds that tell something."),
        new(Language, SavedKeyType.Text, "UI language: \"both\" (Chinese and English), \"zh\" or \"en\" (absent: the system's)."),
        new(WonInPrison, SavedKeyType.Int, "Prison missions won at least once: bit n for mission index n (the first win pays more)."),
        new(WonInCity, SavedKeyType.Int, "City missions won at least once, as bits like WonInPrison."),
        new(WonInYard, SavedKeyType.Int, "Gang-yard missions won at least once, as bits like WonInPrison."),
        new(RescueNext, SavedKeyType.Int, "The rescue the city plays next (0, 1, 2, 3, 4 or 6; 7 once all are won)."),
        new(FightNext, SavedKeyType.Int, "The fight the gang yard plays next (0, 1 or 2; 3 once all are won)."),
    ];
}
