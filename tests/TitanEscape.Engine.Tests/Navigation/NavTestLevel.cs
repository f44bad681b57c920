using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Tests.Navigation;

/// <summary>Small levels for navigation tests.</summary>
internal static class NavTestLevel
{
    public static GameEngine Engine() => new(new EngineOptions { BuildTable = new SceneBuildTable(), Seed = 3 });

    public static readonly NavMeshBuildSettings Settings = new();

    /// <summary>A 20 × 20 m room with a 10 m wall across its middle (z = 0, x from −5 to 5).</summary>
    public static NavMesh RoomWithWall() => NavMesh.Build(Settings,
        [NavFloor.Rectangle(Vector3.Zero, 20f, 20f)],
        [Wall]);

    public static readonly NavObstacle Wall = NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 1f));

    /// <summary>Distance in plan view from a point to the <see cref="Wall"/> box.</summary>
    public static float DistanceToWall(Vector3 p)
    {
        float dx = MathF.Max(MathF.Abs(p.X) - 5f, 0f), dz = MathF.Max(MathF.Abs(p.Z) - 0.5f, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static NavMeshAgent Agent(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>Runs frames until the agent has stopped at its end (or the frame budget runs out).</summary>
    public static int RunUntilArrived(GameEngine engine, NavMeshAgent agent, int maxFrames, Action? eachFrame = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            engine.RunFrames(1);
            eachFrame?.Invoke();
            if (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity.Length() < 0.01f) return i;
        }
        return maxFrames;
    }
}
