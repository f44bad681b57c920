using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.UI;
using TitanEscape.Physics;
using TitanEscape.Platform;
using TitanEscape.Scenes;

namespace TitanEscape.Tests.Yard;

/// <summary>
/// The real gang yard ("Fight_KR4") on a fresh engine with physics and no host, started at one fight and past its
/// Play screen. Helpers stand a gangster in front of the hero, keep him from attacking, and read the bars.
/// </summary>
internal sealed class DuelFixture : IDisposable
{
    public DuelFixture(int fight = 0)
    {
        Engine = new GameEngine(new EngineOptions { BuildTable = GameBuildTable.Create(), Seed = 3 });
        Physics = JitterPhysics.Install(Engine);
        Engine.Ui.SetScreenSize(1280, 720);
        Platform = GameBootstrap.Install(Engine, new GameLaunchOptions { Host = "none", MissionIndex = fight, StartScene = "Fight_KR4" });
        Engine.Boot("Fight_KR4");
        Engine.RunFrames(2);
        Click("StartGame");
        Engine.RunFrames(2);
        PlayerBar = GameObject.Find(Fighter.PlayerBarName)!.GetComponent<Image>()!;
    }

    public GameEngine Engine { get; }
    public JitterPhysics Physics { get; }
    public GamePlatform Platform { get; }

    public GameObject Hero => GameObject.FindWithTag("Player")!;
    public Fighter Fighter => Hero.GetComponent<Fighter>()!;
    public string HeroState => Hero.GetComponent<Engine.Animation.Animator>()!.CurrentStateName;

    public GameObject Gangster(int i) => Engine.Named($"Enemyplayer{i}");
    public FighterEnemy Enemy(int i) => Gangster(i).GetComponent<FighterEnemy>()!;

    /// <summary>The hero's duel bar (found while the level's screen shows).</summary>
    public Image PlayerBar { get; }

    public List<string> Codes => Platform.HostCommands.Where(c => c.Name == ClientIde.Native).Select(c => c.Param).ToList();

    public bool Active(string name) => Engine.Shows(name);

    /// <summary>
    /// Stands gangster <paramref name="i"/> <paramref name="distance"/> metres in front of the hero, facing him,
    /// there to stay and never to attack; or, not <paramref name="passive"/>, to go on fighting and following him.
    /// </summary>
    public FighterEnemy Face(int i, float distance = 1f, bool passive = true)
    {
        var gangster = Gangster(i);
        gangster.SetActive(true);
        if (passive && gangster.GetComponent<NavMeshMovement>() is { } walker) walker.Enabled = false;
        if (gangster.GetComponent<Engine.Navigation.NavMeshAgent>() is { } agent)
        {
            if (passive) agent.Enabled = false;
            else agent.Warp(Hero.Transform.Position with { Y = 0f } + Vector3.Normalize(Hero.Transform.Forward with { Y = 0f }) * distance);
        }
        var hero = Hero.Transform;
        var forward = hero.Forward with { Y = 0f };
        gangster.Transform.Position = hero.Position with { Y = 0f } + Vector3.Normalize(forward) * distance;
        DuelReach.Face(gangster.Transform, hero);
        var enemy = Enemy(i);
        if (passive) enemy.attackCheck = false;
        Engine.RunFrames(1);
        return enemy;
    }

    public void Seconds(double seconds) => Engine.RunSeconds(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, for at most <paramref name="seconds"/>; true if it did.</summary>
    public bool Until(Func<bool> done, double seconds)
    {
        int frames = (int)(seconds * 60);
        for (int f = 0; f < frames && !done(); f++) Engine.RunFrames(1);
        return done();
    }

    public void Tap(KeyCode key) => Engine.TapKey(key);

    public void Click(string name) => Engine.ClickButton(name);

    public void Dispose()
    {
        GameBootstrap.Shutdown(Engine);
        Physics.Dispose();
        Engine.Dispose();
    }
}
