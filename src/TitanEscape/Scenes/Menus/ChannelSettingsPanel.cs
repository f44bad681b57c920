using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The main menu's channel settings panel behind its SERVICE button: the customer-service e-mail line and the
/// more-games, privacy-policy and log-out buttons, each shown only when the host's channel settings say so.
/// Log-out asks first, since it clears the player's progress.
/// </summary>
public static class ChannelSettingsPanel
{
    private static readonly Vector2 CardSize = new(620f, 540f);

    /// <summary>The button that opens the panel, top left beside daily gifts; <see cref="Build"/> wires it.</summary>
    public static Button OpenButton(Transform root)
    {
        var open = GameUi.Button("OpenChannelSettings", root, "SERVICE", () => { }, KeyCode.K, quiet: true);
        open.GameObject.Place(GameUi.TopLeft, new Vector2(276f, -100f), new Vector2(200f, 52f));
        return open;
    }

    /// <summary>Builds the panel under <paramref name="root"/> (after the screen's buttons, so it dims them) and wires <paramref name="open"/>; returns the buttons focus should prefer.</summary>
    public static IReadOnlyList<Button> Build(Transform root, Button open)
    {
        var dialog = GameUi.Dialog("ChannelSettings", root, "SERVICE", CardSize);
        var card = dialog.Card;
        var settings = new GameObject(nameof(ADEvent)).AddComponent<ADEvent>();

        var email = GameUi.Line("Email", card, "", 100f, GameTheme.BodySize);
        float y = -160f;
        Button Row(string operation, string caption, Action click, KeyCode key)
        {
            var b = GameUi.Button(operation, card, caption, click, key, quiet: true);
            b.GameObject.Place(GameUi.Top, new Vector2(0f, y), new Vector2(360f, 60f));
            y -= 76f;
            return b;
        }
        var more = Row(nameof(ADEvent.More), "MORE GAMES", settings.More, KeyCode.M);
        var policy = Row(nameof(ADEvent.yinsi), "PRIVACY POLICY", settings.yinsi, KeyCode.P);
        var (confirm, keep) = LogoutConfirm(root, settings);
        var logout = Row("LogoutBtn", "LOG OUT AND CLEAR DATA", () => confirm.SetActive(true), KeyCode.L);
        var close = GameUi.Button("CloseChannelSettings", card, "CLOSE", () => dialog.Root.SetActive(false), KeyCode.Escape, KeyCode.GamepadEast);
        close.GameObject.Place(GameUi.Bottom, new Vector2(0f, 28f), GameUi.RowButtonSize);

        settings.Email = email.GameObject;
        settings.MoreGame = more.GameObject;
        settings.YsclBtn = policy.GameObject;
        settings.LogoutBtn = logout.GameObject;
        // Hidden until the host's settings say what this channel shows.
        foreach (var part in new[] { email.GameObject, more.GameObject, policy.GameObject, logout.GameObject }) part.SetActive(false);
        dialog.Root.SetActive(false);

        open.OnClick.AddListener("OpenChannelSettings", () => dialog.Root.SetActive(true));
        return [keep, more, policy, close];
    }

    private static (GameObject Root, Button Keep) LogoutConfirm(Transform root, ADEvent settings)
    {
        var dialog = GameUi.Dialog("LogoutConfirm", root, "CLEAR ALL PROGRESS?", new Vector2(620f, 300f));
        GameUi.Line("LogoutWarning", dialog.Card, "Your heroes, cash and missions are cleared and the game closes.", 100f, GameTheme.SmallSize);
        var yes = GameUi.Button(nameof(ADEvent.Logout), dialog.Card, "CLEAR AND QUIT", settings.Logout, KeyCode.Y);
        var no = GameUi.Button("CancelLogout", dialog.Card, "KEEP MY GAME", () => dialog.Root.SetActive(false), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        GameUi.ButtonRow(dialog.Card, 30f, yes, no);
        dialog.Root.SetActive(false);
        return (dialog.Root, no);
    }
}
