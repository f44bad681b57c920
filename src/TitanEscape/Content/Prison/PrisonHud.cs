/*
 * Creates the prison's play-time screen objects and hands back the ones that game code changes.
 * Build puts the health bar, statement, enemy counter, timer, hint and marker in the control layer
 * and the fade directly under the screen, then packs them into a PrisonHudParts. Nothing here
 * updates them afterwards: the timer, hint and fade start inactive and wait for other code to show
 * them.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The prison HUD, built into the level's control layer (shown in play, hidden behind panels): the hero's health
/// bar, the mission statement, the enemies-left counter, the countdown of the timed missions, the hint box, the
/// objective marker and the full-screen fade between objectives.
/// </summary>
public static class PrisonHud
{
    public const string EnemiesCaption = "Enemies";

    private static readonly ThemeColor HealthColor = new(226, 64, 54);
    private static readonly ThemeColor Gold = new(255, 206, 84);

    public static PrisonHudParts Build(Transform layer, Transform screen)
    {
        var health = HealthBar(layer);

        var statementBox = GameUi.Panel("missionstatementBox", layer, GameTheme.Panel.WithAlpha(170), 12f);
        // The boxes only display, so raycasts are off and touches pass through to the controls.
        statementBox.RaycastTarget = false;
        // The centre column stacks by top offset and height: the health bar ends at 18 + 34 = 52,
        // this box at 60 + 56 = 116, the timer at 124 + 50 = 174, and the hint begins at 188.
        // Making one taller means moving those below it.
        statementBox.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(560f, 56f));
        var statement = GameUi.Label("missionstatement", statementBox.Transform, "", GameTheme.SmallSize - 2, GameTheme.Text);
        statement.GameObject.Fill(8f);
        // Best fit shrinks a long statement to stay inside the box, but not below the minimum
        // size.
        statement.BestFit = true;
        statement.MinFontSize = 12;

        var counter = GameUi.Panel("enemyCounter", layer, GameTheme.Panel.WithAlpha(200), 14f);
        counter.RaycastTarget = false;
        counter.GameObject.Place(new Vector2(1f, 1f), new Vector2(-122f, -24f), new Vector2(150f, 84f));
        var caption = GameUi.Label("enemyCaption", counter.Transform, EnemiesCaption, GameTheme.SmallSize - 4, GameTheme.TextDim);
        caption.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(140f, 24f));
        var enemies = GameUi.Label("enemytext", counter.Transform, "0", GameTheme.TitleSize, GameTheme.Accent);
        enemies.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(140f, 52f));

        var timer = GameUi.Panel("timetext", layer, GameTheme.Panel.WithAlpha(200), 14f);
        timer.RaycastTarget = false;
        timer.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -124f), new Vector2(150f, 50f));
        var clock = GameUi.Label("timeTM", timer.Transform, "00:00", GameTheme.BodySize + 4, Gold);
        clock.GameObject.Fill();
        timer.GameObject.SetActive(false);

        var hintBox = GameUi.Panel("hintBox", layer, GameTheme.AccentDark.WithAlpha(230), 16f);
        hintBox.RaycastTarget = false;
        hintBox.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -188f), new Vector2(620f, 60f));
        var hint = GameUi.Label("lastcheckpointtext", hintBox.Transform, "", GameTheme.BodySize, GameTheme.Text);
        hint.GameObject.Fill(6f);
        hint.ShadowColor = Color.Black.WithAlpha(0.5f);
        hintBox.GameObject.SetActive(false);

        var marker = ObjectiveMarker.Build(layer);

        // Over everything but the panels, and outside the control layer so it finishes when the controls hide.
        var fade = UiObject.Create<Image>("toFade", screen);
        // Alpha starts at zero, so activating the fade shows nothing until something raises it.
        fade.Color = Color.Black.WithAlpha(0f);
        fade.RaycastTarget = false;
        fade.GameObject.Fill();
        fade.GameObject.SetActive(false);
        // Taking the first panel's sibling index slots the fade in just before it, so that panel
        // and its later siblings draw on top: with PlayButton at 4, the fade becomes 4 and the
        // button 5. With no PlayButton the fade stays where it was created.
        if (screen.Find("PlayButton") is { } firstPanel) fade.Transform.SetSiblingIndex(firstPanel.GetSiblingIndex());

        // The first three arguments are all Text, so swapping them would still compile and send
        // words to the wrong label.
        return new PrisonHudParts(statement, enemies, hint, fade, timer.GameObject, clock, health, marker);
    }

    private static Image HealthBar(Transform layer)
    {
        var frame = GameUi.Panel("heroHealthFrame", layer, GameTheme.Panel.WithAlpha(210), 10f);
        frame.RaycastTarget = false;
        frame.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(420f, 34f));
        // The fill is created before the caption, so the caption draws over it.
        var fill = HealthFill(frame.Transform, HealthColor, 8f, 4f);
        var label = GameUi.Label("healthCaption", frame.Transform, "Health", GameTheme.SmallSize - 4, GameTheme.Text);
        label.GameObject.Fill();
        label.ShadowColor = Color.Black.WithAlpha(0.6f);
        return fill;
    }

    /// <summary>The filled part of a health bar, "HealthBar", inset <paramref name="inset"/> in its frame; the game moves its fill amount.</summary>
    public static Image HealthFill(Transform frame, ThemeColor color, float corner, float inset)
    {
        var fill = UiObject.Create<Image>("HealthBar", frame);
        fill.Sprite = Sprite.Rounded(corner);
        fill.Color = color.ToUi();
        // As a filled image the bar shortens through its fill amount, with no change to its
        // rectangle.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.GameObject.Fill(inset);
        return fill;
    }
}
