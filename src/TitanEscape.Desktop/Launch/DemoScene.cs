using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Desktop.Launch;

/// <summary>The runner's own smoke scene: a walker driven by the move axes that counts its seconds in a setting.</summary>
internal static class DemoScene
{
    public const int Index = 30;
    public const string Name = "EngineDemo";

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
