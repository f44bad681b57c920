using System.Numerics;
using BenchmarkDotNet.Attributes;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Benchmarks;

/// <summary>
/// Path queries across a 200 × 200 m city block level: a grid of buildings with lanes between them, long walls
/// with gaps, and scattered pillars. Goal: a corner-to-corner query in ≤ 0.2 ms.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    private NavMesh _mesh = null!;
    private readonly NavMeshPath _path = new();
    private readonly Vector3 _a = new(-97f, 0f, -97f);
    private readonly Vector3 _b = new(97f, 0f, 96f);

    public static NavMesh BuildCity(int pillars = 150)
    {
        var rng = new Random(17);
        var obstacles = new List<NavObstacle>();
        for (int gx = 0; gx < 9; gx++)
            for (int gz = 0; gz < 9; gz++)
            {
                // Buildings of 8 … 11 m, turned a little, with lanes of about 6 m between them.
                var c = new Vector3(-80f + gx * 20f + rng.NextSingle() * 2f, 4f, -80f + gz * 20f + rng.NextSingle() * 2f);
                obstacles.Add(NavObstacle.Box(c, new Vector3(8f + rng.NextSingle() * 3f, 8f, 8f + rng.NextSingle() * 3f), rng.NextSingle() * 10f - 5f));
            }
        // Long walls across the level with two gates each, so the way zigzags.
        for (int w = 0; w < 4; w++)
        {
            float z = -69f + w * 40f; // in a lane between two rows of buildings
            float gate1 = -60f + rng.NextSingle() * 40f, gate2 = 20f + rng.NextSingle() * 40f;
            obstacles.Add(NavObstacle.Box(new Vector3((-100f + gate1 - 2f) / 2f, 1.5f, z), new Vector3(gate1 - 2f + 100f, 3f, 0.6f)));
            obstacles.Add(NavObstacle.Box(new Vector3((gate1 + 2f + gate2 - 2f) / 2f, 1.5f, z), new Vector3(gate2 - gate1 - 4f, 3f, 0.6f)));
            obstacles.Add(NavObstacle.Box(new Vector3((gate2 + 2f + 100f) / 2f, 1.5f, z), new Vector3(100f - gate2 - 2f, 3f, 0.6f)));
        }
        for (int i = 0; i < pillars; i++)
            obstacles.Add(NavObstacle.Cylinder(new Vector3(rng.NextSingle() * 190f - 95f, 0f, rng.NextSingle() * 190f - 95f), 0.3f + rng.NextSingle() * 0.5f, 3f));
        return NavMesh.Build(new NavMeshBuildSettings(), [NavFloor.Rectangle(Vector3.Zero, 200f, 200f)], obstacles);
    }

    [GlobalSetup]
    public void Setup()
    {
        _mesh = BuildCity();
        if (!_mesh.CalculatePath(_a, _b, _path) || _path.Status != NavMeshPathStatus.PathComplete)
            throw new InvalidOperationException($"the benchmark level should connect its corners ({_path.Status})");
        Console.WriteLine($"// nav level: {_mesh.GridSize.Width}×{_mesh.GridSize.Depth} cells, {_mesh.RegionCount} regions, path {_path.Corners.Count} corners, {_path.Length:0.0} m");
    }

    [Benchmark(Description = "path query corner to corner, 200 × 200 m")]
    public int CornerToCorner()
    {
        _mesh.CalculatePath(_a, _b, _path);
        return _path.Corners.Count;
    }

    [Benchmark(Description = "path query across one block (≈ 30 m)")]
    public int AcrossBlock()
    {
        _mesh.CalculatePath(new Vector3(-10f, 0f, -10f), new Vector3(20f, 0f, 12f), _path);
        return _path.Corners.Count;
    }
}
