using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

/// <summary>An engine with a 1280 × 720 screen and helpers to build canvases and drive the mouse.</summary>
internal sealed class UiFixture : IDisposable
{
    public GameEngine Engine { get; } = new(new EngineOptions { BuildTable = new SceneBuildTable(), Seed = 3 });
    public UiSystem Ui { get; }

    public UiFixture(int width = 1280, int height = 720)
    {
        Ui = Engine.Ui;
        Ui.SetScreenSize(width, height);
    }

    /// <summary>A root canvas at scale 1 (canvas pixels = screen pixels).</summary>
    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = UiObject.Create<Canvas>(name);
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A button with an image, point-anchored at the parent's centre plus <paramref name="position"/>.</summary>
    public Button Button(string name, Transform parent, Vector2 position, Vector2 size, List<string>? clicks = null, string? operation = null)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(operation ?? name, () => clicks?.Add(name));
        return button;
    }

    /// <summary>Moves the mouse to a screen point and clicks there (down one frame, up the next).</summary>
    public void Click(Vector2 screen)
    {
        Engine.Input.SetMousePosition(screen);
        Engine.RunFrames(1);
        Engine.Input.SetKey(KeyCode.Mouse0, true);
        Engine.RunFrames(1);
        Engine.Input.SetKey(KeyCode.Mouse0, false);
        Engine.RunFrames(1);
    }

    public void Tap(KeyCode key)
    {
        Engine.Input.SetKey(key, true);
        Engine.RunFrames(1);
        Engine.Input.SetKey(key, false);
        Engine.RunFrames(1);
    }

    public void Dispose() => Engine.Dispose();
}
