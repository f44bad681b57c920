/*
 * Builds a running prison scene for one mission and gives tests short ways to drive and read it.
 * The constructor makes the engine, installs screen size, physics and platform on it, picks the
 * mission and only then boots the scene. Tests afterwards call Play to leave the start screen,
 * move time on by frames or seconds, and read the state through properties that look it up afresh
 * on each access.
 */
using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Physics;
using TitanEscape.Platform;
using TitanEscape.Scenes;
using TitanEscape.Session;

namespace TitanEscape.Tests.Prison;

/// <summary>The prison scene of one mission on a fresh engine with physics and the game's platform (no host), stepped at 60 frames a second.</summary>
internal sealed class PrisonFixture : IDisposable
{
    public PrisonFixture(int mission)
    {
        Engine = new GameEngine(new EngineOptions { BuildTable = GameScenes.CreateBuildTable(), Seed = 7 });
        UiSystem.For(Engine).SetScreenSize(1280, 720);
        Physics = JitterPhysics.Install(Engine);
        Platform = GameBootstrap.Install(Engine, new GameLaunchOptions { Host = "none" });
        // A static, so each fixture overwrites the mission of the one before. It must be set
        // before Boot, because the scene comes up with this mission's group and objectives.
        GlobalScripts.CurrLevelIndex = mission;
        Engine.Boot(GameScenes.Scene_KR4);
        Engine.RunFrames(2);
    }

    public GameEngine Engine { get; }
    public JitterPhysics Physics { get; }
    public GamePlatform Platform { get; }

    public GameObject Hero => GameObject.FindWithTag("Player")!;
    public HealthManager HeroHealth => Hero.GetComponent<HealthManager>()!;
    public ObjectiveHandler_KR4 Objectives => ObjectiveHandler_KR4.instance!;
    public GameManager_KR4 Manager => GameManager_KR4.instance!;

    /// <summary>The live guards of the running mission.</summary>
    public IReadOnlyList<HealthManager> Guards =>
        Engine.World.Objects.Where(o => o.ActiveInHierarchy && o.CompareTag("Enemy")).Select(o => o.GetComponent<HealthManager>()).OfType<HealthManager>().ToList();

    /// <summary>
    /// Keeps the parameters of the native commands alone, in list order, so a test can compare a
    /// whole sequence of codes.
    /// </summary>
    public List<string> Codes => Platform.HostCommands.Where(c => c.Name == ClientIde.Native).Select(c => c.Param).ToList();

    /// <summary>
    /// Errors count too, since the filter takes Warning and anything above it.
    /// </summary>
    public IEnumerable<string> Warnings => Engine.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    public bool Active(string name) => Engine.Shows(name);

    /// <summary>
    /// Finds the button by the method it is wired to, so a missing or blocked button fails with the
    /// search's own reason.
    /// </summary>
    public void Play()
    {
        var button = UiQuery.FindClickable(Engine, nameof(GameManager_KR4.StartGame), out var reason);
        Assert.True(button is not null, reason);
        button!.Press();
        Engine.RunFrames(1);
    }

    public void Frames(int n) => Engine.RunFrames(n);

    /// <summary>
    /// Rounds to the nearest whole frame: 0.6 s gives 36 frames, 2.5 s gives 150.
    /// </summary>
    public void Seconds(double s) => Engine.RunFrames((int)Math.Round(s * 60));

    public void Hold(KeyCode key) => Engine.Input.SetKey(key, true);
    public void Release(KeyCode key) => Engine.Input.SetKey(key, false);

    public void Tap(KeyCode key) => Engine.TapKey(key);

    public Vector3 HeroPosition => Hero.Transform.Position;

    public void Dispose()
    {
        // Physics goes first, while the engine it was installed on still exists.
        Physics.Dispose();
        Engine.Dispose();
    }
}
