/*
 * Starts the full city scene for one chosen rescue and gives tests short ways to step time, press
 * buttons and find objects by name. The constructor sets the data path and installs physics and
 * the game's bootstrap before it boots the scene, and Dispose takes them down again. Tests then
 * alternate between advancing the engine and reading the controller, the hero or the scene.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Runtime;
using TitanEscape.Missions;
using TitanEscape.Physics;
using TitanEscape.Platform;
using TitanEscape.Scenes;
using TitanEscape.Session;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Missions;

/// <summary>The city (the real "Rescue_KR4") started on one rescue, with physics, past its Play screen.</summary>
internal sealed class CityFixture : IDisposable
{
    private readonly TempFolder _data = new();

    public CityFixture(int mission, bool play = true)
    {
        Engine = new GameEngine(new EngineOptions { BuildTable = GameBuildTable.Create(), Seed = 9 });
        Engine.Paths.PersistentDataPath = _data.Path;
        Physics = JitterPhysics.Install(Engine);
        Engine.Ui.SetScreenSize(1280, 720);
        GameBootstrap.Install(Engine, new GameLaunchOptions { Host = "none", DataDir = _data.Path, MissionIndex = mission, StartScene = "Rescue_KR4" });
        Engine.Boot("Rescue_KR4");
        // With play false the Play screen stays up, for tests of what is set before the rescue
        // begins.
        if (play) Click("StartGame");
    }

    public GameEngine Engine { get; }
    public JitterPhysics Physics { get; }

    /// <summary>
    /// Looked up on each access, so it needs a loaded scene with a tagged controller.
    /// </summary>
    public RescueController Rescue => GameObject.FindWithTag("GameController")!.GetComponent<RescueController>()!;
    public GameManager_KR4 Manager => GameManager_KR4.instance!;
    public GameObject Hero => Rescue.Player!;

    public GameObject Named(string name) => Engine.Named(name);

    public bool Active(string name) => Engine.Shows(name);

    public IEnumerable<string> Warnings => Engine.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    public void Seconds(double seconds) => Engine.RunSeconds(seconds);

    public void Click(string name)
    {
        Engine.ClickButton(name);
        // One frame lets the effects of the press settle before the caller looks.
        Engine.RunFrames(1);
    }

    /// <summary>Puts the hero down at <paramref name="position"/>, at rest.</summary>
    public void PutHero(Vector3 position)
    {
        // The transform and the body are moved together so that neither keeps the old place, and
        // the velocity is cleared so that an earlier fall or walk does not carry on.
        var body = Hero.GetComponent<Rigidbody>()!;
        Hero.Transform.Position = position;
        body.Position = position;
        body.Velocity = Vector3.Zero;
    }

    public void Dispose()
    {
        // The bootstrap shuts down while the engine still exists, and the folder goes last, after
        // everything that was given its path.
        GameBootstrap.Shutdown(Engine);
        Physics.Dispose();
        Engine.Dispose();
        _data.Dispose();
    }
}
