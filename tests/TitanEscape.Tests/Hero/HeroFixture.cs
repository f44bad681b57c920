using System.Numerics;
using TitanEscape.Content.Heroes;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.UI;
using TitanEscape.Physics;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Hero;

/// <summary>A hero spawned on a wide floor, with physics installed, stepped frame by frame.</summary>
internal sealed class HeroFixture : IDisposable
{
    public HeroFixture(int heroIndex = 0, bool touch = false, bool hud = true, float transformFill = 0f)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 5 });
        Physics = JitterPhysics.Install(Engine);
        Engine.Ui.SetScreenSize(1280, 720);
        Prefs.SetInt(SavedKeys.SelectedHorse, heroIndex);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        Hero = HeroFactory.Spawn(Vector3.Zero, new HeroSpawnOptions { Clips = HeroClipSet.Standard, Touch = touch, WithHud = hud });
        if (Hero.Forms.player_transformbar is { } bar) bar.FillAmount = transformFill;
    }

    public GameEngine Engine { get; }
    public JitterPhysics Physics { get; }
    public HeroParts Hero { get; }

    public Vector3 Position => Hero.Hero.Transform.Position;
    public string State => Hero.Animator.CurrentStateName;

    /// <summary>Runs frames of 1/60 s (the game's target rate; the bars move per frame).</summary>
    public void Frames(int count) => Engine.RunFrames(count);

    /// <summary>Runs frames of exactly one physics step each (0.02 s), for what happens per step.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(Engine.Clock.FixedDeltaTime);
    }

    public void Seconds(double seconds) => Engine.RunSeconds(seconds);

    public void Hold(KeyCode key) => Engine.Input.SetKey(key, true);
    public void Release(KeyCode key) => Engine.Input.SetKey(key, false);

    public void Tap(KeyCode key)
    {
        Hold(key);
        Frames(1);
        Release(key);
    }

    /// <summary>The on-screen move stick, pushed to a point of its rim (x right, y up, each −1 … 1).</summary>
    public void Stick(float x, float y)
    {
        var stick = Hero.Hud!.MoveStick.GetComponent<Joystick>()!;
        var r = stick.RectTransform.ScreenRect;
        stick.MoveTo(r.Center + new Vector2(x, -y) * (r.Width * 0.5f - 1f));
    }

    public Collider Limb(int index) => Hero.Controller.p_hitcol[index]!.GetComponent<Collider>()!;

    /// <summary>Which limb colliders are armed, as ten 0/1 digits (even: kicks, odd: punches).</summary>
    public string Armed => string.Concat(Enumerable.Range(0, 10).Select(i => Limb(i).Enabled ? '1' : '0'));

    public void Dispose()
    {
        Physics.Dispose();
        Engine.Dispose();
    }
}
