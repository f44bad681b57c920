using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Platform;
using TitanEscape.Session;

namespace TitanEscape.Scenes;

/// <summary>
/// Build index 0, the channel variant: the bridge receiver (kept for the whole run) and the boot loader,
/// which opens the splash and tells the host "102"; and the ad layer (<see cref="BootAdObjects"/>), kept too.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        new GameObject(HostProtocol.ReceiverObjectName).AddComponent<ClientIdeMessage>();
        BootAdObjects.Build();

        var canvas = GameUi.Canvas("BootCanvas");
        GameUi.Panel("backdrop", canvas.Transform, GameTheme.Backdrop, 0f).GameObject.Fill();
        GameUi.Label("bootTitle", canvas.Transform, "TITAN ESCAPE", GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 80));

        new GameObject("loading").AddComponent<loading>();
    }
}
