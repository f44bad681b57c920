/*
 * Creates the object tree of the options screen in code and wires it to an OptionsScreen, which
 * runs it afterwards. Build makes the canvas and dialog first, then the tabs, one root per page
 * and the footer buttons, filling the screen's public fields on the way. Option rows get an
 * OptionStepper each and key cells a BindingButton each; these refresh their own text, so most
 * captions start empty here. The result is returned hidden, with its navigator off, until Open is
 * called.
 */
using System.Numerics;
using TitanEscape.Content.Menus;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Options;
using TitanEscape.UI;

namespace TitanEscape.Content.Options;

/// <summary>
/// Builds the options screen on a canvas of its own, over the screen that opens it: the page tabs (1 … 6, LB / RB),
/// the rows of each page (<see cref="OptionRows"/>), the keys page with a keyboard and a gamepad key for every action
/// (<see cref="GameActions"/>), and Reset page, Reset all and Close. Every button is named after what it calls:
/// <c>ShowPage(Sound)</c>, <c>Next(MasterVolume)</c>, <c>Rebind(Jump,Keyboard)</c>, <c>CloseOptions</c>.
/// </summary>
public static class OptionsScreenBuilder
{
    public const string CanvasName = "OptionsCanvas";
    /// <summary>
    /// OptionsScreen puts this text back whenever a wait for a key ends, replacing the "press the
    /// new key" prompt.
    /// </summary>
    public const string KeysNote = "Click a key to change it; a key two actions share turns red.";
    public const int SortingOrder = 60;

    /// <summary>
    /// The offsets in the methods below are fixed numbers chosen within this size: row notes, for
    /// example, run from 840 to 1130 of the 1160 width. Check them when changing it.
    /// </summary>
    public static readonly Vector2 CardSize = new(1160f, 660f);

    /// <summary>
    /// Distances down from the top of the page, negated where used because y grows upwards. Option
    /// row 2 (the third) sits at -(172 + 2 * 54) = -280.
    /// </summary>
    private const float RowTop = 172f, RowHeight = 54f, KeyRowHeight = 40f;
    /// <summary>
    /// Key columns start at x = 34, 400 and 766. Each holds a 146 wide caption, then cells at +150
    /// and +252; the second ends at +348, which leaves 18 before the next column.
    /// </summary>
    private const float KeyColumnLeft = 34f, KeyColumnPitch = 366f, KeyCellWidth = 96f;

    /// <summary>Builds the screen, hidden; <see cref="OptionsScreen.Open"/> shows it.</summary>
    public static OptionsScreen Build(int sortingOrder = SortingOrder)
    {
        var canvas = GameUi.Canvas(CanvasName, sortingOrder);
        // OptionsScreen.Preview looks for this source on its own object, so it has to be on the
        // canvas beside the screen. It stays silent until a volume changes.
        canvas.AddComponent<AudioSource>().PlayOnAwake = false;
        var screen = canvas.AddComponent<OptionsScreen>();
        var navigator = canvas.AddComponent<MenuNavigator>();
        // Off until Open enables it, so it doesn't compete with the navigator of the screen below.
        navigator.Enabled = false;
        screen.navigator = navigator;

        var dialog = GameUi.Dialog(OptionsScreen.PanelName, canvas.Transform, "OPTIONS", CardSize, GameTheme.DialogOpen, GameTheme.BodySize + 4);
        var card = dialog.Card;
        // Only this root is switched on and off. The canvas that carries OptionsScreen is left
        // active.
        screen.panel = dialog.Root;
        // Rebind turns this group's Interactable off while a key is awaited, so the awaited press
        // doesn't also work a button on the card.
        screen.card = card.GameObject.AddComponent<CanvasGroup>();

        BuildTabs(screen, card);
        // Read once, so the window sizes on offer stay as they are for the life of this screen.
        var monitor = Engine.GameEngine.Require().Display.Monitor;
        foreach (var page in Enum.GetValues<OptionPage>())
        {
            // Every page gets a root of its own, registered by page, and ShowPage activates one
            // and hides the rest. They are all still active here, under a dialog that is hidden at
            // the end.
            var root = UiObject.Create("page" + page, card);
            root.Fill();
            screen.pages[page] = root;
            if (page == OptionPage.Keys) BuildKeys(screen, root.Transform);
            else BuildRows(screen, root.Transform, OptionRows.For(page, monitor));
            if (page == OptionPage.Accessibility) Sample(root.Transform, "Sample text: the hero reads every sign on the way out.");
            if (page == OptionPage.Language) LanguageSamples(root.Transform);
        }

        // Made after the loop because it needs the root of the Keys page. As a child of that page
        // it shows and hides with it.
        screen.pageNote = GameUi.Label("pageNote", screen.pages[OptionPage.Keys].Transform, KeysNote, GameTheme.SmallSize - 4, GameUi.TopLeft,
            new Vector2(40f, -546f), new Vector2(CardSize.X - 80f, 24f), GameTheme.TextDim, TextAnchor.MiddleLeft);

        var resetPage = GameUi.Button("ResetPage", card, "RESET PAGE", screen.ResetPage, KeyCode.Backspace, KeyCode.GamepadWest, quiet: true);
        var resetAll = GameUi.Button("ResetAll", card, "RESET ALL", screen.ResetAll, quiet: true);
        var close = GameUi.Button("CloseOptions", card, "CLOSE", screen.Close, KeyCode.Escape, KeyCode.GamepadEast);
        GameUi.ButtonRow(card, 24f, resetPage, resetAll, close);
        navigator.Preferred.Add(close);

        // Has to be hidden before returning: Open does nothing when the panel is already active,
        // so it would neither choose a page nor enable the navigator.
        dialog.Root.SetActive(false);
        return screen;
    }

    private static void BuildTabs(OptionsScreen screen, Transform card)
    {
        var pages = Enum.GetValues<OptionPage>();
        const float width = 150f, gap = 10f;
        // Centres the row of tabs: six pages take 6 * 150 + 5 * 10 = 950, so the tab centres run
        // from -400 to 400 in steps of 160.
        float total = pages.Length * width + (pages.Length - 1) * gap;
        for (int i = 0; i < pages.Length; i++)
        {
            // A local per pass, so each click handler keeps its own page. Capturing i instead
            // would leave the handlers sharing one variable that has run past the end.
            var page = pages[i];
            // The number key follows the enum order: the first page gets 1, the second 2.
            var tab = GameUi.Button($"ShowPage({page})", card, Title(page), () => screen.ShowPage(page), KeyCode.Alpha1 + i, quiet: true);
            tab.GameObject.Place(GameUi.Top, new Vector2(-total / 2f + width / 2f + i * (width + gap), -100f), new Vector2(width, 46f));
            SmallCaption(tab);
            // ShowPage colours the tabs and moves the focus through this table.
            screen.tabs[page] = tab;
        }
        // Centred 40 beyond the end of the tab row, which leaves a gap of 16 beside a 48 wide
        // button. It has a gamepad button but no keyboard key, as the number keys reach the pages
        // directly.
        var previous = GameUi.Button("PreviousPage", card, "<", screen.PreviousPage, KeyCode.None, KeyCode.GamepadLeftShoulder, quiet: true);
        previous.GameObject.Place(GameUi.Top, new Vector2(-total / 2f - 40f, -100f), new Vector2(48f, 46f));
        var next = GameUi.Button("NextPage", card, ">", screen.NextPage, KeyCode.None, KeyCode.GamepadRightShoulder, quiet: true);
        next.GameObject.Place(GameUi.Top, new Vector2(total / 2f + 40f, -100f), new Vector2(48f, 46f));
    }

    /// <summary>
    /// The default arm is the Language page, so a page added to the enum needs an arm of its own
    /// here.
    /// </summary>
    private static string Title(OptionPage page) => page switch
    {
        OptionPage.Display => "DISPLAY",
        OptionPage.Sound => "SOUND",
        OptionPage.Controls => "CONTROLS",
        OptionPage.Keys => "KEYS",
        OptionPage.Accessibility => "ACCESSIBILITY",
        _ => "LANGUAGE",
    };

    /// <summary>
    /// Gives each option a row object with its own stepper, which the two arrows call and which
    /// writes the value text and bar. The row objects fill the page, so y places the controls, not
    /// the row.
    /// </summary>
    private static void BuildRows(OptionsScreen screen, Transform page, IReadOnlyList<OptionRowSpec> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var shownOption = rows[i];
            float y = -RowTop - i * RowHeight;
            var row = UiObject.Create("row" + shownOption.Id, page);
            row.Fill();
            GameUi.Label("caption", row.Transform, shownOption.Caption, GameTheme.BodySize - 4, GameUi.TopLeft, new Vector2(60f, y), new Vector2(380f, 44f),
                alignment: TextAnchor.MiddleLeft);
            var stepper = row.AddComponent<OptionStepper>();
            stepper.shownOption = shownOption;
            // Called only when a step really changed the option. Preview plays something for the
            // volumes and ignores other options.
            stepper.stepped = screen.Preview;
            var back = GameUi.Button($"Previous({shownOption.Id})", row.Transform, "<", stepper.Previous, quiet: true);
            back.GameObject.Place(GameUi.TopLeft, new Vector2(460f, y), new Vector2(52f, 44f));
            var value = GameUi.Panel("valueBox", row.Transform, GameUi.TopLeft, new Vector2(520f, y), new Vector2(240f, 44f), GameTheme.Backdrop.WithAlpha(200));
            // The value box and its bar are for display only, so they don't take pointer hits.
            value.RaycastTarget = false;
            var text = GameUi.Label($"OptionValue({shownOption.Id})", value.Transform, "", GameTheme.BodySize - 6, GameTheme.Text);
            text.GameObject.Fill(4f);
            stepper.valueText = text;
            // Rows without a bar leave stepper.bar null, and the stepper skips it.
            if (shownOption.Bar)
            {
                var bar = GameUi.Panel("valueBar", value.Transform, GameTheme.Accent, 2f);
                bar.RaycastTarget = false;
                // The stepper shows its position through FillAmount, which needs the Filled type.
                // The width of 224 is the 240 box less 8 at each side.
                bar.Type = ImageType.Filled;
                bar.FillMethod = FillMethod.Horizontal;
                bar.GameObject.Place(GameUi.BottomLeft, new Vector2(8f, 4f), new Vector2(224f, 4f));
                stepper.bar = bar;
            }
            var forward = GameUi.Button($"Next({shownOption.Id})", row.Transform, ">", stepper.Next, quiet: true);
            forward.GameObject.Place(GameUi.TopLeft, new Vector2(770f, y), new Vector2(52f, 44f));
            if (shownOption.Note.Length > 0)
                GameUi.Label("note", row.Transform, shownOption.Note, GameTheme.SmallSize - 4, GameUi.TopLeft, new Vector2(840f, y), new Vector2(290f, 44f),
                    GameTheme.TextDim, TextAnchor.MiddleLeft);
        }
    }

    /// <summary>
    /// Lays the actions out down one column and then the next, each with a keyboard and a gamepad
    /// cell, and puts the conflict line below them.
    /// </summary>
    private static void BuildKeys(OptionsScreen screen, Transform page)
    {
        var actions = GameActions.All;
        const int columns = 3;
        // Rounds up so that three columns are enough: 20 actions give 22 / 3 = 7 per column,
        // filled 7, 7 and 6.
        int perColumn = (actions.Count + columns - 1) / columns;
        for (int column = 0; column < columns; column++)
        {
            float x = KeyColumnLeft + column * KeyColumnPitch;
            GameUi.Label("headKeyboard", page, "Keys / mouse", GameTheme.SmallSize - 8, GameUi.TopLeft, new Vector2(x + 150f, -150f), new Vector2(KeyCellWidth, 20f), GameTheme.TextDim);
            GameUi.Label("headGamepad", page, "Gamepad", GameTheme.SmallSize - 8, GameUi.TopLeft, new Vector2(x + 150f + KeyCellWidth + 6f, -150f), new Vector2(KeyCellWidth, 20f), GameTheme.TextDim);
        }
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            // Integer division picks the column before the multiplication. With 7 per column,
            // action 8 is in column 1, row 1: x = 34 + 366 = 400 and y = -172 - 40 = -212.
            float x = KeyColumnLeft + i / perColumn * KeyColumnPitch;
            float y = -RowTop - i % perColumn * KeyRowHeight;
            var caption = GameUi.Label("action" + action.Name, page, action.Caption, GameTheme.SmallSize - 4, GameUi.TopLeft, new Vector2(x, y), new Vector2(146f, 34f),
                alignment: TextAnchor.MiddleLeft);
            // Lets a long caption shrink, down to size 11, to fit its 146 wide box.
            caption.BestFit = true;
            caption.MinFontSize = 11;
            BindingCell(screen, page, action.Name, InputDevice.KeyboardMouse, new Vector2(x + 150f, y));
            BindingCell(screen, page, action.Name, InputDevice.Gamepad, new Vector2(x + 150f + KeyCellWidth + 6f, y));
        }
        // Sits under the tallest column, so it moves down as actions are added: 7 rows put it at
        // -456. The page note below it is fixed at -546.
        var conflicts = GameUi.Label("conflictText", page, "", GameTheme.SmallSize - 4, GameUi.TopLeft, new Vector2(40f, -RowTop - perColumn * KeyRowHeight - 4f),
            new Vector2(CardSize.X - 80f, 26f), OptionsScreen.ConflictColor, TextAnchor.MiddleLeft);
        screen.conflictText = conflicts;
    }

    private static void BindingCell(OptionsScreen screen, Transform page, string action, InputDevice device, Vector2 at)
    {
        string deviceName = device == InputDevice.Gamepad ? "Gamepad" : "Keyboard";
        // Declared ahead of the button because the click handler needs the cell, which can only be
        // added once the button exists. The handler reads the variable when pressed, and by then
        // it is set.
        BindingButton? cell = null;
        var button = GameUi.Button($"Rebind({action},{deviceName})", page, "", () => screen.Rebind(cell!), quiet: true);
        button.GameObject.Place(GameUi.TopLeft, at, new Vector2(KeyCellWidth, 34f));
        // The button must have a "Caption" child with a Text, or this throws. SmallCaption, in
        // contrast, leaves a button without one alone.
        var caption = button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
        caption.FontSize = GameTheme.SmallSize - 6;
        caption.BestFit = true;
        caption.MinFontSize = 10;
        cell = button.GameObject.AddComponent<BindingButton>();
        cell.action = action;
        cell.device = device;
        cell.caption = caption;
        // BindingButton colours this face for waiting, conflict and normal, so the button's target
        // graphic has to be an Image.
        cell.face = (Image)button.TargetGraphic!;
        // The order matters: the conflict line reports the first cell with a clash, so earlier
        // actions come first, and the keyboard cell before the gamepad one.
        screen.bindings.Add(cell);
    }

    /// <summary>
    /// Four row heights down (y = -388), which clears the three rows of the Accessibility page. A
    /// fifth row there would land on it.
    /// </summary>
    private static void Sample(Transform page, string line) =>
        GameUi.Label("sampleText", page, line, GameTheme.BodySize - 4, GameUi.TopLeft, new Vector2(60f, -RowTop - 4 * RowHeight), new Vector2(1040f, 80f),
            GameTheme.TextDim, TextAnchor.MiddleLeft);

    private static void LanguageSamples(Transform page)
    {
        // Placed by fractions of a row height below the page's single row: the hint at 1.4 and the
        // boxes at 2.3. A second row would need both moved down.
        GameUi.Label("languageHint", page, "How the texts that ship in Chinese read (logs and saved values stay as they are):", GameTheme.SmallSize - 2,
            GameUi.TopLeft, new Vector2(60f, -RowTop - 1.4f * RowHeight), new Vector2(1040f, 32f), GameTheme.TextDim, TextAnchor.MiddleLeft);
        string[] samples = ["签到领好礼", "点击签到", "第3天"];
        for (int i = 0; i < samples.Length; i++)
        {
            // Boxes 330 wide at a pitch of 350 start at 60, 410 and 760, so the third ends at 1090
            // on the 1160 card.
            var box = GameUi.Panel("languageSampleBox", page, GameUi.TopLeft, new Vector2(60f + i * 350f, -RowTop - 2.3f * RowHeight), new Vector2(330f, 90f),
                GameTheme.Backdrop.WithAlpha(200));
            box.RaycastTarget = false;
            GameUi.Label("languageSample", box.Transform, samples[i], GameTheme.BodySize - 4, GameTheme.Text).GameObject.Fill(6f);
        }
    }

    private static void SmallCaption(Button button)
    {
        var caption = button.Transform.Find("Caption")?.GameObject.GetComponent<Text>();
        if (caption is not null) caption.FontSize = GameTheme.SmallSize - 2;
    }
}
