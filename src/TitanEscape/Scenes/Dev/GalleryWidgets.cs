/*
 * Places sample controls under a canvas root in one pass: a panel at the left edge holds most of
 * them, with a scrolling list at the top right and a joystick at the bottom right. Place takes an
 * anchor, an offset from it and a size, so rows hung from the top have negative y offsets.
 * Buttons, the toggle and the slider write to the log when used, and the fill images are still
 * pictures. Only the joystick's readout keeps working by itself, through GalleryAxisReadout.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// Lays out one of every canvas widget on a canvas, for the Gallery: a rounded panel with Chinese text, buttons
/// with shortcut badges, a slider, a radial fill, a toggle, a 9-slice frame, a scroll view and a joystick.
/// Every control logs what it did, so a script can check it.
/// </summary>
public static class GalleryWidgets
{
    /// <summary>Builds the widgets under <paramref name="canvasRoot"/> (a canvas of the 1280 × 720 reference size).</summary>
    public static void Build(Transform canvasRoot)
    {
        // GalleryScene passes a canvas laid out for 1920 × 1080, where this panel takes a little
        // under a third of the width.
        var panel = UiFactory.Panel("WidgetPanel", canvasRoot, new Vector2(560, 640));
        panel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(560, 640));

        var title = UiFactory.Label("Title", panel.Transform, "签到领好礼", new Vector2(520, 50), 34);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(520, 50));
        title.OutlineColor = new Color(0, 0, 0, 0.6f);

        var story = UiFactory.Label("Story", panel.Transform, "大门是开着的，走出监狱，击倒警察，拿到逃跑的钥匙", new Vector2(500, 70), 22,
            TextAnchor.UpperLeft);
        story.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(500, 70));
        story.ShadowColor = new Color(0, 0, 0, 0.5f);

        // The object name, the operation name and the logged text are the same string, so a log
        // line leads straight back to its control. Keep the three equal when renaming a button.
        var play = UiFactory.Button("OnTapPlay", panel.Transform, "Play 开始", new Vector2(220, 60), "OnTapPlay", () => Debug.Log("OnTapPlay"), KeyCode.Return);
        // Offsets of -120 and 120 with a width of 220 leave 20 units between the two columns; the
        // next row reuses them.
        play.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-120, -190), new Vector2(220, 60));
        var pause = UiFactory.Button("OnTapPause", panel.Transform, "Pause", new Vector2(220, 60), "OnTapPause", () => Debug.Log("OnTapPause"), KeyCode.P);
        pause.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(120, -190), new Vector2(220, 60));
        var off = UiFactory.Button("ShowID(2)", panel.Transform, "Locked", new Vector2(220, 50), "ShowID(2)", () => Debug.Log("ShowID(2)"), KeyCode.Alpha2);
        off.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-120, -260), new Vector2(220, 50));
        // The button keeps its action and key but is switched off, to show the disabled look
        // beside working ones.
        off.Interactable = false;

        var toggle = UiFactory.Toggle("Music", panel.Transform, "Music 音乐", new Vector2(220, 40), true);
        toggle.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(120, -260), new Vector2(220, 40));
        // The listener is added after the toggle was made with its starting value, so that value
        // is not logged; the slider below follows the same order.
        toggle.OnValueChanged.AddListener("SetMusic", on => Debug.Log($"SetMusic({on})"));

        var slider = UiFactory.Slider("Volume", panel.Transform, new Vector2(440, 36), 0, 100, 60, wholeNumbers: true);
        slider.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(440, 36));
        slider.OnValueChanged.AddListener("SetVolume", v => Debug.Log($"SetVolume({v})"));

        // The corner radius of 55 is half the side of 110, which rounds the square into a circle.
        // Filled to 0.7 from the top, it shows 252 of 360 degrees.
        var ring = UiFactory.Panel("Cooldown", panel.Transform, new Vector2(110, 110), new Color(1f, 0.55f, 0.1f), 55f);
        ring.RectTransform.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(110, 110));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0.7f;
        var square = UiFactory.Image("Charge", panel.Transform, new Vector2(90, 90), null, new Color(0.3f, 0.8f, 0.4f));
        square.RectTransform.Place(new Vector2(0, 0), new Vector2(170, 50), new Vector2(90, 90));
        square.Type = ImageType.Filled;
        square.FillMethod = FillMethod.Radial360;
        square.FillOrigin = FillOrigin.Bottom;
        square.FillAmount = 0.4f;
        var bar = UiFactory.Image("Progress", panel.Transform, new Vector2(220, 24), Sprite.Rounded(12), new Color(0.35f, 0.55f, 0.85f));
        bar.RectTransform.Place(new Vector2(0, 0), new Vector2(290, 120), new Vector2(230, 24));
        // No fill method is chosen here, so the bar uses the image's default, unlike the two
        // radial fills above.
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.65f;

        // The inset of 8 matches the border FramePicture draws. Slicing keeps the 8-pixel corners
        // unstretched, so a change to one number needs the other.
        var frame = UiFactory.Image("Frame", panel.Transform, new Vector2(230, 70), Sprite.FromImage(FramePicture(), UiInsets.Uniform(8), "frame"));
        frame.RectTransform.Place(new Vector2(0, 0), new Vector2(290, 30), new Vector2(230, 70));
        frame.Type = ImageType.Sliced;
        UiFactory.Label("Label", frame.Transform, "9-slice 九宫格", new Vector2(220, 60), 20).RectTransform.Stretch();

        // Twelve rows of 56 plus 8 make 680 units, taller than the view of 420, so the list has to
        // scroll. The last button ends at 8 + 11 * 56 + 48 = 672, leaving 8 below it. The 12 here
        // and in the loop must agree.
        var list = UiFactory.ScrollView("MissionList", canvasRoot, new Vector2(300, 420), contentHeight: 12 * 56 + 8);
        list.RectTransform.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(300, 420));
        for (int i = 0; i < 12; i++)
        {
            // A fresh variable per pass gives each click handler its own number. A handler that
            // used i + 1 would read the shared counter after the loop and log 13 for every button.
            int level = i + 1;
            var b = UiFactory.Button($"OnBtnLevel{level}", list.Content!, $"关卡 Level {level}", new Vector2(260, 48), $"OnBtnLevel{level}",
                () => Debug.Log($"OnBtnLevel{level}"));
            b.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8 - 56 * i), new Vector2(260, 48));
        }

        var stick = UiFactory.Joystick("Joystick", canvasRoot, 180f);
        stick.RectTransform.Place(new Vector2(1, 0), new Vector2(-100, 60), new Vector2(180, 180));
        var axes = UiFactory.Label("JoystickAxes", canvasRoot, "0.00, 0.00", new Vector2(200, 30), 18);
        axes.RectTransform.Place(new Vector2(1, 0), new Vector2(-110, 20), new Vector2(200, 30));
        // The readout sits on the label it writes to. It has shown nothing yet, so its first
        // Update replaces the starting text.
        axes.GameObject.AddComponent<GalleryAxisReadout>().target = axes;
    }

    // A grey frame with a lighter 8-pixel border, to show 9-slicing.
    private static ImageData FramePicture()
    {
        const int size = 32;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // The tests overlap, and rim is checked first below: the outer 2 pixels get 240, the
            // rest of the 8-pixel border 140, the middle 60.
            bool edge = x < 8 || y < 8 || x >= size - 8 || y >= size - 8;
            bool rim = x < 2 || y < 2 || x >= size - 2 || y >= size - 2;
            byte v = rim ? (byte)240 : edge ? (byte)140 : (byte)60;
            int i = (y * size + x) * 4;
            // Blue is 30 higher for a cool tint. The cap matters on the rim, where 240 + 30 = 270
            // would wrap to 14 in a byte.
            px[i] = v; px[i + 1] = v; px[i + 2] = (byte)Math.Min(255, v + 30); px[i + 3] = 255;
        }
        return new ImageData(size, size, px);
    }
}
