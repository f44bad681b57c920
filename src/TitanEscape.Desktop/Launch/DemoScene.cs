using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Desktop.Launch;

/// <summary>A tiny engine scene so the runner has something to run before the game's scenes are wired.</summary>
internal static class DemoScene
{
    public static void Build(Scene scene)
    {
        var player = new GameObject("Hero") { Tag = "Player" };
        player.AddComponent<Walker>();
    }

    private sealed class Walker : Behaviour
    {
        protected override void Update()
        {
            var move = new Vector3(Engine.Input.Input.GetAxis("Horizontal"), 0, Engine.Input.Input.GetAxis("Vertical"));
            Transform.Position += move * 3f * Engine.Timing.Time.DeltaTime;
            if (Engine.Timing.Time.FrameCount % 120 == 0) Prefs.SetInt("DemoTicks", Prefs.GetInt("DemoTicks") + 1);
        }
    }
}
