using System.Numerics;
using M = TitanEscape.Content.Prison.CompoundMaterial;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The prison compound as data (metres; x east, z north, y up; the floor at 0). A walled compound: the cell block
/// in the north-west (a corridor with cells on two floors, the player's own cell at its west end), the guard room
/// east of it, a hall down to the yard, the garage in the north-east, the office (two rooms) in the south-east,
/// an inner yard split by a fence with the inner gate, two watchtowers, crates, trees and a row of patrol cars,
/// and the main gate to the road outside with its checkpoint booth.
/// </summary>
public static class CompoundLayout
{
    public const float WallHeight = 6f;
    public const float BuildingHeight = 5f;
    public const float CellBlockHeight = 6.4f;
    public const float Thick = 0.4f;

    // Zone bounds (min x, max x, min z, max z).
    public static readonly Vector4 Compound = new(-32f, 32f, -30f, 40f);
    public static readonly Vector4 CellBlock = new(-32f, -4f, 22f, 40f);
    public static readonly Vector4 Corridor = new(-32f, -4f, 28f, 34f);
    public static readonly Vector4 GuardRoom = new(-4f, 14f, 24f, 40f);
    public static readonly Vector4 Hall = new(-1f, 7f, 14f, 24f);
    public static readonly Vector4 Garage = new(14f, 32f, 22f, 40f);
    public static readonly Vector4 Office = new(14f, 32f, -30f, -14f);
    public static readonly Vector4 Road = new(-70f, 70f, -50f, -30f);

    public static readonly Vector3 TowerWest = new(-24f, 0f, 6f);
    public static readonly Vector3 TowerEast = new(24f, 0f, 2f);
    public const float TowerDeck = 5f;

    /// <summary>The doors, by the mission whose objective opens them.</summary>
    public static IReadOnlyList<CompoundDoor> Doors { get; } =
    [
        new("CellBlockDoor", new(-12f, 0f, 31f), 2.4f, 3f, AlongX: false, m => m <= 0, Barred: true),
        new("GuardRoomDoor", new(3f, 0f, 24f), 4f, 3f, AlongX: true, m => m <= 1),
        new("YardDoor", new(3f, 0f, 14f), 2.4f, 3f, AlongX: true, m => m <= 2),
        new("InnerGate", new(7f, 0f, -4f), 3.2f, 3.2f, AlongX: false, m => m <= 3, Barred: true),
        new("OfficeSideDoor", new(14f, 0f, -22f), 2.2f, 3f, AlongX: false, m => m != 4),
        new("MainGate", new(0f, 0f, -30f), 5f, 4.5f, AlongX: true, m => m <= 4 || m == 7 || m == 10, Barred: true),
        new("GarageDoor", new(23f, 0f, 22f), 4f, 3.6f, AlongX: true, m => m <= 5),
        new("OfficeDoor", new(27f, 0f, -14f), 2.2f, 3f, AlongX: true, m => m <= 6),
    ];

    /// <summary>Every solid block: walls with their door gaps, slabs, roofs and furniture.</summary>
    public static IReadOnlyList<CompoundPiece> Pieces { get; } = BuildPieces();

    /// <summary>Lamps inside the buildings and over the yard.</summary>
    public static IReadOnlyList<CompoundLamp> Lamps { get; } =
    [
        new(new(-30f, 4.2f, 31f), 7f, 1.5f, LampKind.Flicker),
        new(new(-22f, 4.6f, 31f), 8f, 1.7f),
        new(new(-16f, 4.6f, 31f), 8f, 1.6f, LampKind.Flicker),
        new(new(-8f, 4.6f, 31f), 8f, 1.7f),
        new(new(-26f, 2.8f, 37f), 4f, 1.2f, LampKind.Blink),
        new(new(0f, 4.4f, 32f), 9f, 1.7f),
        new(new(9f, 4.4f, 32f), 9f, 1.6f),
        new(new(3f, 4.4f, 19f), 8f, 1.7f),
        new(new(23f, 5.4f, 31f), 11f, 1.9f),
        new(new(18.5f, 4f, -22f), 7f, 1.7f),
        new(new(27.5f, 4f, -22f), 7f, 1.7f),
        new(new(3f, 5.5f, -27.5f), 8f, 2f),
        new(new(14f, 3.2f, -36f), 7f, 1.6f),
    ];

    /// <summary>Crate stacks in the yard: base centre and the number of crates high.</summary>
    public static IReadOnlyList<(Vector3 At, int High, float Yaw)> Crates { get; } =
    [
        (new(-14f, 0f, 10f), 2, 10f), (new(-12.6f, 0f, 10.4f), 1, -8f), (new(-28f, 0f, -14f), 2, 0f),
        (new(-6f, 0f, -22f), 1, 25f), (new(-4.6f, 0f, -23f), 2, 0f), (new(12f, 0f, -26f), 1, 15f),
        (new(18f, 0f, 16f), 2, -5f), (new(11f, 0f, 17f), 1, 30f),
    ];

    public static IReadOnlyList<Vector3> Trees { get; } =
    [
        new(-18f, 0f, -20f), new(-26f, 0f, -24f), new(-4f, 0f, 4f), new(12f, 0f, 8f), new(20f, 0f, -8f),
        new(-40f, 0f, -56f), new(-20f, 0f, -58f), new(8f, 0f, -57f), new(34f, 0f, -55f), new(52f, 0f, -60f),
    ];

    /// <summary>The row of parked patrol cars in the east yard: position and heading.</summary>
    public static IReadOnlyList<(Vector3 At, float Yaw)> ParkedCars { get; } =
    [
        (new(29f, 0f, -6f), 270f), (new(29f, 0f, -1f), 270f), (new(29f, 0f, 4f), 270f), (new(29f, 0f, 13f), 270f),
    ];

    /// <summary>Where the checkpoint booth stands on the road.</summary>
    public static readonly Vector3 Booth = new(14f, 0f, -36f);

    private static List<CompoundPiece> BuildPieces()
    {
        var p = new List<CompoundPiece>();

        // Outer wall, the main gate in the south.
        WallX(p, "OuterNorth", 40.2f, -32.4f, 32.4f, WallHeight, M.Concrete);
        WallX(p, "OuterSouth", -30.2f, -32.4f, 32.4f, WallHeight, M.Concrete, Gap(0f, 5f, WallHeight));
        WallZ(p, "OuterWest", -32.2f, -30.4f, 40.4f, WallHeight, M.Concrete);
        WallZ(p, "OuterEast", 32.2f, -30.4f, 40.4f, WallHeight, M.Concrete);
        p.Add(new("WallCap", new(0f, WallHeight + 0.15f, -30.2f), new(65f, 0.3f, 0.7f), M.ConcreteDark));
        p.Add(new("GatePillarW", new(-3.1f, 3.2f, -30.2f), new(1.2f, 6.4f, 1.2f), M.ConcreteDark));
        p.Add(new("GatePillarE", new(3.1f, 3.2f, -30.2f), new(1.2f, 6.4f, 1.2f), M.ConcreteDark));

        // Cell block: corridor z 28 … 34 with cells both sides from x −28 to −12; the own cell at the west end.
        WallX(p, "CellBlockSouth", 22f, -32f, -4f, CellBlockHeight, M.Concrete);
        WallZ(p, "CellBlockEastS", -4f, 22f, 28f, CellBlockHeight, M.Concrete);
        WallZ(p, "CellBlockEastN", -4f, 34f, 40f, CellBlockHeight, M.Concrete);
        p.Add(new("CellBlockLintel", new(-4f, 5.2f, 31f), new(Thick, 2.4f, 6f), M.Concrete));
        for (int i = 0; i <= 4; i++)
        {
            float x = -28f + i * 4f;
            p.Add(new($"CellWallN{i}", new(x, CellBlockHeight / 2f, 37f), new(0.3f, CellBlockHeight, 6f), M.ConcreteDark));
            p.Add(new($"CellWallS{i}", new(x, CellBlockHeight / 2f, 25f), new(0.3f, CellBlockHeight, 6f), M.ConcreteDark));
        }
        // Lower cells' ceilings, upper cells' floors.
        p.Add(new("CellDeckN", new(-20f, 3.15f, 37f), new(16f, 0.3f, 6f), M.ConcreteDark));
        p.Add(new("CellDeckS", new(-20f, 3.15f, 25f), new(16f, 0.3f, 6f), M.ConcreteDark));
        p.Add(new("LedgeN", new(-20f, 3.2f, 33.75f), new(16f, 0.25f, 0.5f), M.Concrete));
        p.Add(new("LedgeS", new(-20f, 3.2f, 28.25f), new(16f, 0.25f, 0.5f), M.Concrete));
        p.Add(new("CellBlockRoof", new(-18f, CellBlockHeight + 0.15f, 31f), new(28.8f, 0.3f, 18.8f), M.Roof));
        // The own cell: bars across the corridor's west end with the door left open.
        BarsZ(p, "OwnCellBars", -28f, 28f, 34f, 3f, Gap(31f, 1.6f));
        BarsZ(p, "OwnCellBarsTop", -28f, 28f, 34f, 0f, top: 3f);
        p.Add(new("OwnCellBunk", new(-30.6f, 0.45f, 33f), new(2.2f, 0.3f, 0.9f), M.Steel));
        p.Add(new("OwnCellBunkMat", new(-30.6f, 0.67f, 33f), new(2f, 0.14f, 0.8f), M.Carpet));
        p.Add(new("OwnCellToilet", new(-31.4f, 0.3f, 29f), new(0.6f, 0.6f, 0.7f), M.Steel));
        // Barred fronts of the other cells, both floors.
        for (int i = 0; i < 4; i++)
        {
            float x0 = -28f + i * 4f + 0.2f, x1 = x0 + 3.6f;
            BarsX(p, $"CellBarsN{i}", 34f, x0, x1, 3f);
            BarsX(p, $"CellBarsS{i}", 28f, x0, x1, 3f);
            BarsX(p, $"UpperBarsN{i}", 34f, x0, x1, 2.9f, bottom: 3.3f);
            BarsX(p, $"UpperBarsS{i}", 28f, x0, x1, 2.9f, bottom: 3.3f);
            p.Add(new($"BunkN{i}", new(x0 + 1.8f, 0.45f, 39f), new(2.2f, 0.3f, 0.9f), M.Steel));
            p.Add(new($"BunkS{i}", new(x0 + 1.8f, 0.45f, 23f), new(2.2f, 0.3f, 0.9f), M.Steel));
        }
        // The barred cell-block gate across the corridor at x −12 (its door is the first mission's).
        BarsZ(p, "CellBlockGate", -12f, 28f, 34f, 3f, Gap(31f, 2.4f));
        p.Add(new("CellBlockGateTop", new(-12f, 4.6f, 31f), new(0.3f, 3.2f, 6f), M.Concrete));
        p.Add(new("CorridorBench", new(-7f, 0.25f, 33.4f), new(3f, 0.5f, 0.6f), M.Wood));

        // Guard room x −4 … 14, z 24 … 40, open to the corridor; its door south to the hall.
        WallX(p, "GuardRoomSouth", 24f, -4f, 14.2f, BuildingHeight, M.Concrete, Gap(3f, 4f));
        WallZ(p, "GuardRoomEast", 14f, 22f, 40f, BuildingHeight, M.Concrete);
        p.Add(new("GuardRoomRoof", new(5f, BuildingHeight + 0.15f, 32f), new(18.8f, 0.3f, 16.8f), M.Roof));
        p.Add(new("GuardDesk", new(8f, 0.45f, 36.5f), new(3.2f, 0.9f, 1.2f), M.Wood));
        p.Add(new("GuardDeskTop", new(8f, 0.93f, 36.5f), new(3.4f, 0.06f, 1.4f), M.Steel));
        p.Add(new("GuardTable", new(-0.5f, 0.4f, 37f), new(2f, 0.8f, 1.2f), M.Wood));
        for (int i = 0; i < 4; i++) p.Add(new($"Locker{i}", new(13.5f, 1f, 27f + i * 0.9f), new(0.7f, 2f, 0.85f), M.Steel));
        p.Add(new("Monitors", new(8f, 1.3f, 37f), new(2f, 0.7f, 0.3f), M.ConcreteDark));

        // Hall x −1 … 7, z 14 … 24, down to the yard door.
        WallZ(p, "HallWest", -1f, 14f, 24f, BuildingHeight, M.Concrete);
        WallZ(p, "HallEast", 7f, 14f, 24f, BuildingHeight, M.Concrete);
        WallX(p, "HallSouth", 14f, -1.2f, 7.2f, BuildingHeight, M.Concrete, Gap(3f, 2.4f));
        p.Add(new("HallRoof", new(3f, BuildingHeight + 0.15f, 19f), new(8.8f, 0.3f, 10.4f), M.Roof));
        p.Add(new("HallBench", new(6.3f, 0.25f, 19f), new(0.6f, 0.5f, 3f), M.Wood));

        // Garage x 14 … 32, z 22 … 40, its roller door to the east yard.
        WallX(p, "GarageSouth", 22f, 14f, 32.2f, BuildingHeight + 1f, M.Garage, Gap(23f, 4f, 3.8f));
        WallZ(p, "GarageWest", 14.2f, 22f, 40f, BuildingHeight + 1f, M.Garage);
        p.Add(new("GarageRoof", new(23f, BuildingHeight + 1.15f, 31f), new(18.8f, 0.3f, 18.8f), M.Roof));
        p.Add(new("Workbench", new(31f, 0.45f, 32f), new(1.2f, 0.9f, 4f), M.Wood));
        p.Add(new("ToolWall", new(31.8f, 1.8f, 32f), new(0.1f, 1.2f, 4f), M.Steel));
        p.Add(new("OilDrum0", new(16f, 0.5f, 38.5f), new(0.8f, 1f, 0.8f), M.Stripe));
        p.Add(new("OilDrum1", new(17f, 0.5f, 38.6f), new(0.8f, 1f, 0.8f), M.Stripe));
        p.Add(new("Tyres", new(30.6f, 0.4f, 38.6f), new(1.2f, 0.8f, 1.2f), M.ConcreteDark));

        // Office x 14 … 32, z −30 … −14: two rooms joined at x 23, the side door west, the office door north.
        WallX(p, "OfficeNorth", -14f, 14f, 32.2f, BuildingHeight - 0.5f, M.Office, Gap(27f, 2.2f));
        WallZ(p, "OfficeWest", 14f, -30f, -13.8f, BuildingHeight - 0.5f, M.Office, Gap(-22f, 2.2f));
        WallZ(p, "OfficeInner", 23f, -30f, -14f, BuildingHeight - 0.5f, M.Office, Gap(-22f, 2.4f));
        p.Add(new("OfficeRoof", new(23f, BuildingHeight - 0.35f, -22f), new(18.8f, 0.3f, 16.8f), M.Roof));
        p.Add(new("OfficeFloor", new(23f, 0.02f, -22f), new(17.6f, 0.04f, 15.6f), M.Carpet));
        p.Add(new("DeskWest", new(18f, 0.4f, -25.5f), new(2.4f, 0.8f, 1.1f), M.Wood));
        p.Add(new("DeskEast", new(29.6f, 0.4f, -18.6f), new(2.6f, 0.8f, 1.1f), M.Wood));
        p.Add(new("FilingCabinets", new(31.4f, 0.8f, -26f), new(0.7f, 1.6f, 3f), M.Steel));
        p.Add(new("Bookshelf", new(14.6f, 1f, -17f), new(0.6f, 2f, 3f), M.Wood));

        // The fence splitting the yard at x 7, with the inner gate.
        FenceZ(p, "InnerFence", 7f, -30f, 14f, Gap(-4f, 3.2f));

        // Watchtowers.
        Tower(p, "TowerWest", TowerWest);
        Tower(p, "TowerEast", TowerEast);

        // The checkpoint booth on the road.
        p.Add(new("Booth", new(Booth.X, 1.4f, Booth.Z), new(2.4f, 2.8f, 2.4f), M.Office));
        p.Add(new("BoothRoof", new(Booth.X, 2.95f, Booth.Z), new(3f, 0.3f, 3f), M.Roof));
        p.Add(new("BoothWindow", new(Booth.X - 1.21f, 1.7f, Booth.Z), new(0.05f, 0.9f, 1.6f), M.Lamp));
        return p;
    }

    /// <summary>A gap of <paramref name="width"/> centred at <paramref name="at"/> along the wall.</summary>
    private static (float At, float Width, float Top) Gap(float at, float width, float top = DoorTop) => (at, width, top);

    /// <summary>Height of a doorway's opening; the wall above it is its lintel.</summary>
    public const float DoorTop = 3.4f;

    private static void WallX(List<CompoundPiece> p, string name, float z, float x0, float x1, float h, M m, params (float At, float Width, float Top)[] gaps)
    {
        foreach (var (a, b, i) in Spans(x0, x1, gaps))
            p.Add(new($"{name}{i}", new((a + b) / 2f, h / 2f, z), new(b - a, h, Thick), m));
        foreach (var g in gaps)
            if (h - g.Top > 0.2f) p.Add(new($"{name}Lintel{g.At}", new(g.At, (h + g.Top) / 2f, z), new(g.Width, h - g.Top, Thick), m));
    }

    private static void WallZ(List<CompoundPiece> p, string name, float x, float z0, float z1, float h, M m, params (float At, float Width, float Top)[] gaps)
    {
        foreach (var (a, b, i) in Spans(z0, z1, gaps))
            p.Add(new($"{name}{i}", new(x, h / 2f, (a + b) / 2f), new(Thick, h, b - a), m));
        foreach (var g in gaps)
            if (h - g.Top > 0.2f) p.Add(new($"{name}Lintel{g.At}", new(x, (h + g.Top) / 2f, g.At), new(Thick, h - g.Top, g.Width), m));
    }

    /// <summary>The solid stretches of a wall from <paramref name="from"/> to <paramref name="to"/> around its gaps.</summary>
    private static IEnumerable<(float From, float To, int Index)> Spans(float from, float to, (float At, float Width, float Top)[] gaps)
    {
        float start = from;
        int index = 0;
        foreach (var g in gaps.OrderBy(g => g.At))
        {
            float a = g.At - g.Width / 2f;
            if (a - start > 0.05f) yield return (start, a, index++);
            start = g.At + g.Width / 2f;
        }
        if (to - start > 0.05f) yield return (start, to, index);
    }

    /// <summary>Vertical bars along x at <paramref name="z"/>, with a rail top and bottom.</summary>
    private static void BarsX(List<CompoundPiece> p, string name, float z, float x0, float x1, float h, float bottom = 0f)
    {
        int n = Math.Max(2, (int)((x1 - x0) / 0.3f));
        for (int i = 0; i <= n; i++)
            p.Add(new($"{name}Bar{i}", new(x0 + (x1 - x0) * i / n, bottom + h / 2f, z), new(0.06f, h, 0.06f), M.Bars) { Solid = false });
        p.Add(new($"{name}Rail", new((x0 + x1) / 2f, bottom + h - 0.05f, z), new(x1 - x0, 0.1f, 0.1f), M.Bars) { Solid = false });
        p.Add(new($"{name}Sill", new((x0 + x1) / 2f, bottom + 0.05f, z), new(x1 - x0, 0.1f, 0.1f), M.Bars) { Solid = false });
        // One collider-sized blocker keeps the player out between the bars.
        p.Add(new($"{name}Block", new((x0 + x1) / 2f, bottom + h / 2f, z), new(x1 - x0, h, 0.05f), M.Bars) { Visible = false });
    }

    private static void BarsZ(List<CompoundPiece> p, string name, float x, float z0, float z1, float h, (float At, float Width, float Top)? gap = null, float top = 0f)
    {
        if (top > 0f)
        {
            p.Add(new($"{name}Panel", new(x, 3f + top / 2f + 0.2f, (z0 + z1) / 2f), new(0.3f, top, z1 - z0), M.Concrete));
            return;
        }
        var gaps = gap is { } g ? new[] { g } : [];
        foreach (var (a, b, i) in Spans(z0, z1, gaps))
        {
            int n = Math.Max(2, (int)((b - a) / 0.3f));
            for (int k = 0; k <= n; k++)
                p.Add(new($"{name}{i}Bar{k}", new(x, h / 2f, a + (b - a) * k / n), new(0.06f, h, 0.06f), M.Bars) { Solid = false });
            p.Add(new($"{name}{i}Rail", new(x, h - 0.05f, (a + b) / 2f), new(0.1f, 0.1f, b - a), M.Bars) { Solid = false });
            p.Add(new($"{name}{i}Block", new(x, h / 2f, (a + b) / 2f), new(0.05f, h, b - a), M.Bars) { Visible = false });
        }
    }

    private static void FenceZ(List<CompoundPiece> p, string name, float x, float z0, float z1, (float At, float Width, float Top) gap)
    {
        foreach (var (a, b, i) in Spans(z0, z1, [gap]))
        {
            int posts = Math.Max(1, (int)((b - a) / 3f));
            for (int k = 0; k <= posts; k++)
                p.Add(new($"{name}{i}Post{k}", new(x, 1.6f, a + (b - a) * k / posts), new(0.15f, 3.2f, 0.15f), M.Steel));
            // Wire strands between the posts, and one invisible blocker behind them.
            for (int k = 0; k < 6; k++)
                p.Add(new($"{name}{i}Wire{k}", new(x, 0.3f + k * 0.55f, (a + b) / 2f), new(0.04f, 0.04f, b - a), M.Bars) { Solid = false });
            p.Add(new($"{name}{i}Top", new(x, 3.15f, (a + b) / 2f), new(0.1f, 0.1f, b - a), M.Steel) { Solid = false });
            p.Add(new($"{name}{i}Block", new(x, 1.6f, (a + b) / 2f), new(0.05f, 3.2f, b - a), M.Bars) { Visible = false });
        }
    }

    private static void Tower(List<CompoundPiece> p, string name, Vector3 at)
    {
        for (int i = 0; i < 4; i++)
        {
            float dx = i % 2 == 0 ? -1.4f : 1.4f, dz = i < 2 ? -1.4f : 1.4f;
            p.Add(new($"{name}Leg{i}", new(at.X + dx, TowerDeck / 2f, at.Z + dz), new(0.3f, TowerDeck, 0.3f), M.Wood));
        }
        p.Add(new($"{name}Deck", new(at.X, TowerDeck + 0.1f, at.Z), new(3.6f, 0.2f, 3.6f), M.Wood));
        p.Add(new($"{name}RailN", new(at.X, TowerDeck + 0.6f, at.Z + 1.75f), new(3.6f, 1f, 0.1f), M.Wood));
        p.Add(new($"{name}RailS", new(at.X, TowerDeck + 0.6f, at.Z - 1.75f), new(3.6f, 1f, 0.1f), M.Wood));
        p.Add(new($"{name}RailE", new(at.X + 1.75f, TowerDeck + 0.6f, at.Z), new(0.1f, 1f, 3.6f), M.Wood));
        p.Add(new($"{name}RailW", new(at.X - 1.75f, TowerDeck + 0.6f, at.Z), new(0.1f, 1f, 3.6f), M.Wood));
        for (int i = 0; i < 4; i++)
        {
            float dx = i % 2 == 0 ? -1.7f : 1.7f, dz = i < 2 ? -1.7f : 1.7f;
            p.Add(new($"{name}Post{i}", new(at.X + dx, TowerDeck + 1.6f, at.Z + dz), new(0.15f, 3f, 0.15f), M.Wood));
        }
        p.Add(new($"{name}Roof", new(at.X, TowerDeck + 3.2f, at.Z), new(4.2f, 0.25f, 4.2f), M.Roof));
        p.Add(new($"{name}Ladder", new(at.X, TowerDeck / 2f, at.Z - 1.6f), new(0.6f, TowerDeck, 0.1f), M.Steel));
    }
}
