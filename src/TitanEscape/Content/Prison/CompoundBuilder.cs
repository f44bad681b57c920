/*
 * Builds the whole prison scene for one mission from the tables in CompoundLayout and returns its
 * root, doors, office object and navigation mesh. Build drives everything: it hangs the parts
 * under one root at the origin, so local positions there double as world positions. Helpers for
 * crates, trees and cars return their walking obstacle, while layout pieces and shut doors get
 * theirs in Build itself. The navigation mesh comes last because it is cut from that finished
 * list. The mission number affects only the doors.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Missions;
using M = TitanEscape.Content.Prison.CompoundMaterial;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Turns <see cref="CompoundLayout"/> into the scene: static blocks (merged by material when drawn) with their
/// colliders, the ground, the road and the fields around, lamps, trees, crates, parked cars, the doors of the
/// running mission shut or open, and the navigation mesh over the one ground floor.
/// </summary>
public static class CompoundBuilder
{
    public static CompoundParts Build(int mission, PrisonPalette palette)
    {
        var root = new GameObject("Compound").Transform;
        var obstacles = new List<NavObstacle>();

        Ground(root, palette);
        foreach (var piece in CompoundLayout.Pieces)
        {
            // Drawing, colliding and blocking walkers are separate flags. A barred cell front, for
            // instance, is drawn from bars without colliders plus one undrawn piece that carries
            // the collider.
            Block(piece.Name, root, piece.Centre, piece.Size, palette, piece.Material, piece.Visible, piece.Solid);
            if (piece.BlocksWalking) obstacles.Add(NavObstacle.Box(piece.Centre, piece.Size));
        }
        // The shell is only a drawn roof block, with no collider or obstacle. The office walls
        // stay under the root, so this object, handed back to the caller, holds none of them. The
        // block spans y 4.65 to 5.25 and overlaps the OfficeRoof piece, whose top is at 4.8.
        var office = new GameObject("Officebuilding");
        office.Transform.SetParent(root);
        var officeShell = palette.Renderer("building", MeshFactory.BevelledBox(new Vector3(18.6f, 0.6f, 16.6f), 0.1f), M.Roof, office.Transform);
        officeShell.Transform.LocalPosition = new Vector3(23f, CompoundLayout.BuildingHeight - 0.05f, -22f);
        officeShell.IsStatic = true;

        foreach (var lamp in CompoundLayout.Lamps) Lamp(root, lamp, palette);
        foreach (var (at, high, yaw) in CompoundLayout.Crates) obstacles.Add(CrateStack(root, at, high, yaw, palette));
        foreach (var at in CompoundLayout.Trees) obstacles.Add(Tree(root, at, palette));
        int car = 0;
        foreach (var (at, yaw) in CompoundLayout.ParkedCars) obstacles.Add(PatrolCarLook.Build($"ParkedCar{car++}", root, at, yaw).Footprint);
        RoadMarks(root, palette);

        var doors = new Dictionary<string, PrisonDoor>();
        foreach (var door in CompoundLayout.Doors)
        {
            // The layout's rule decides the starting state. In mission 2 the cell block and guard
            // room doors are open, while the yard door (m <= 2) is still shut.
            bool shut = door.ShutIn(mission);
            doors[door.Name] = Door(root, door, shut, palette);
            // A door's centre lies on the floor, so the box is raised by half its height. An open
            // door adds no obstacle, which leaves its gap walkable.
            if (shut) obstacles.Add(NavObstacle.Box(door.Centre + new Vector3(0f, door.Height / 2f, 0f), DoorSize(door)));
        }

        // The first rectangle is the walled compound, x -32 to 32 and z -30 to 40. The second is
        // the road strip, x -70 to 70 and z -50 to -30.4, ending at the outer face of the south
        // wall. Ground beyond these, such as the trees south of the road, is not walkable.
        var floors = new[]
        {
            NavFloor.Rectangle(new Vector3(0f, 0f, 5f), 64f, 70f),
            NavFloor.Rectangle(new Vector3(0f, 0f, -40.2f), 140f, 19.6f),
        };
        // An obstacle added to the list after this call would not be in the mesh, so new scenery
        // that blocks walking must be placed above it.
        var mesh = NavMesh.Build(new NavMeshBuildSettings { AgentRadius = 0.4f, CellSize = 0.25f }, floors, obstacles).Register();
        return new CompoundParts(root.GameObject, doors, office, mesh);
    }

    /// <summary>A static block; solid ones get a collider.</summary>
    public static MeshRenderer? Block(string name, Transform parent, Vector3 centre, Vector3 size, PrisonPalette palette, CompoundMaterial surface, bool visible = true, bool solid = true)
    {
        // Stays null for an undrawn block, so callers must allow for that even though the object
        // and its collider exist.
        MeshRenderer? r = null;
        GameObject go;
        if (visible)
        {
            // The bevel is a fifth of the thinnest side, capped at 0.05, so it cannot swallow thin
            // parts: a 0.06 bar gets 0.012, while a 0.4 wall would get 0.08 and is held at 0.05.
            r = palette.Renderer(name, MeshFactory.BevelledBox(size, MathF.Min(0.05f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.2f)), surface, parent);
            r.IsStatic = true;
            go = r.GameObject;
        }
        else
        {
            go = new GameObject(name);
            go.Transform.SetParent(parent);
        }
        go.Transform.LocalPosition = centre;
        if (solid) go.AddComponent<BoxCollider>().Size = size;
        return r;
    }

    /// <summary>
    /// Full box of a closed door, 0.3 thick across the wall. A 2.4 by 3 door in a wall along z
    /// gives (0.3, 3, 2.4). Obstacle, collider and panel share it, so they stay in agreement.
    /// </summary>
    private static Vector3 DoorSize(CompoundDoor d) => d.AlongX ? new Vector3(d.Width, d.Height, 0.3f) : new Vector3(0.3f, d.Height, d.Width);

    private static void Ground(Transform root, PrisonPalette palette)
    {
        var fields = palette.Renderer("Fields", MeshFactory.Plane(320f, 320f, 4), M.Grass, root);
        // Flat surfaces are stacked by small height steps so that they don't flicker through each
        // other: grass -0.03, yard 0, road 0.005, room floors 0.012, road paint 0.02. Keep that
        // order when adding one.
        fields.Transform.LocalPosition = new Vector3(0f, -0.03f, 0f);
        fields.IsStatic = true;
        // In tiles, so the lamps of one corner light only the ground near them, not the whole yard.
        const float tile = 8f;
        for (float x = -32f; x < 32f; x += tile)
            for (float z = -30f; z < 40f; z += tile)
            {
                // The yard is 70 deep, which 8 does not divide, so the last row (z 34) is cut to 6
                // and centred at 37 instead of running past the north wall.
                float depth = MathF.Min(tile, 40f - z);
                var yard = palette.Renderer("YardGround", MeshFactory.Plane(tile, depth, 2), M.Yard, root);
                yard.Transform.LocalPosition = new Vector3(x + tile / 2f, 0f, z + depth / 2f);
                yard.IsStatic = true;
            }
        Floor(root, "CellBlockFloor", CompoundLayout.CellBlock, palette, M.Floor);
        Floor(root, "GuardRoomFloor", CompoundLayout.GuardRoom, palette, M.Tiles);
        Floor(root, "HallFloor", CompoundLayout.Hall, palette, M.Floor);
        Floor(root, "GarageFloor", CompoundLayout.Garage, palette, M.ConcreteDark);
        var road = palette.Renderer("RoadSurface", MeshFactory.Plane(140f, 14f, 8), M.Road, root);
        road.Transform.LocalPosition = new Vector3(0f, 0.005f, -40f);
        road.IsStatic = true;

        // The drawn planes get no colliders here; this one box carries them all. It is 1 thick and
        // centred at -0.5, which puts its top at exactly 0.
        var ground = new GameObject("GroundCollider");
        ground.Transform.SetParent(root);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, -5f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(320f, 1f, 320f);
    }

    /// <summary>
    /// The zone packs min x, max x, min z, max z. The cell block (-32, -4, 22, 40) becomes a 28 by
    /// 18 plane centred at x -18, z 31.
    /// </summary>
    private static void Floor(Transform root, string name, Vector4 zone, PrisonPalette palette, CompoundMaterial surface)
    {
        var r = palette.Renderer(name, MeshFactory.Plane(zone.Y - zone.X, zone.W - zone.Z, 4), surface, root);
        r.Transform.LocalPosition = new Vector3((zone.X + zone.Y) / 2f, 0.012f, (zone.Z + zone.W) / 2f);
        r.IsStatic = true;
    }

    private static void RoadMarks(Transform root, PrisonPalette palette)
    {
        var line = palette.Of(M.RoadLine);
        for (int i = 0; i < 18; i++)
        {
            // Dashes sit every 8 from x -68 to 68. With a length of 3 the outer ones end at 69.5,
            // just inside the 140 long road.
            var dash = MeshRenderer.Create($"RoadDash{i}", MeshFactory.Plane(3f, 0.25f), line, root);
            dash.Transform.LocalPosition = new Vector3(-68f + i * 8f, 0.02f, -40f);
            dash.IsStatic = true;
        }
        foreach (float z in new[] { -33.4f, -46.6f })
        {
            var edge = MeshRenderer.Create($"RoadEdge{z}", MeshFactory.Plane(140f, 0.2f), line, root);
            edge.Transform.LocalPosition = new Vector3(0f, 0.02f, z);
            edge.IsStatic = true;
        }
    }

    private static void Lamp(Transform root, CompoundLamp lamp, PrisonPalette palette)
    {
        var fitting = palette.Renderer("LampFitting", MeshFactory.BevelledBox(new Vector3(0.7f, 0.12f, 0.35f), 0.03f), M.Lamp, root);
        fitting.Transform.LocalPosition = lamp.Position + new Vector3(0f, 0.1f, 0f);
        fitting.IsStatic = true;
        var go = new GameObject("Lamp");
        go.Transform.SetParent(root);
        // The light hangs 0.24 below the underside of the fitting, so it is not inside that mesh.
        go.Transform.LocalPosition = lamp.Position - new Vector3(0f, 0.2f, 0f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#FFC987");
        light.Intensity = lamp.Intensity;
        light.Range = lamp.Range;
        light.Shadows = LightShadows.None;
        // A steady lamp needs no case and keeps the values set above. A flickering one passes its
        // intensity on as the base to vary around, and a blinking one starts dark.
        switch (lamp.Kind)
        {
            case LampKind.Flicker:
                var flicker = go.AddComponent<FlickerLight>();
                flicker.BaseIntensity = lamp.Intensity;
                flicker.Amount = 0.55f;
                flicker.Speed = 11f;
                break;
            case LampKind.Blink:
                light.Intensity = 0f;
                go.AddComponent<FlickeringLightBlink>();
                break;
        }
    }

    private static NavObstacle CrateStack(Transform root, Vector3 at, int high, float yaw, PrisonPalette palette)
    {
        const float size = 1.2f;
        var stack = new GameObject("Crates").Transform;
        stack.SetParent(root);
        stack.LocalPosition = at;
        // The whole stack turns by yaw, and each higher crate adds 14 degrees and a 0.08 shift.
        // The collider is on the stack, so it follows the yaw but ignores those small offsets.
        stack.LocalRotation = MathUtil.FromEuler(0f, yaw, 0f);
        for (int i = 0; i < high; i++)
        {
            var crate = palette.Renderer($"Crate{i}", MeshFactory.BevelledBox(new Vector3(size), 0.06f), M.Crate, stack);
            crate.Transform.LocalPosition = new Vector3(i * 0.08f, size / 2f + i * size, 0f);
            crate.Transform.LocalRotation = MathUtil.FromEuler(0f, i * 14f, 0f);
            crate.IsStatic = true;
            var band = palette.Renderer($"CrateBand{i}", MeshFactory.BevelledBox(new Vector3(size + 0.04f, 0.12f, size + 0.04f), 0.02f), M.Wood, crate.Transform);
            band.IsStatic = true;
        }
        var collider = stack.GameObject.AddComponent<BoxCollider>();
        collider.Size = new Vector3(size, size * high, size);
        collider.Center = new Vector3(0f, size * high / 2f, 0f);
        // This box is in world space, unlike the collider, so it needs the position and yaw
        // itself. It is a quarter wider than a crate: two crates give 1.5 by 2.4 by 1.5.
        return NavObstacle.Box(at + new Vector3(0f, size * high / 2f, 0f), new Vector3(size * 1.25f, size * high, size * 1.25f), yaw);
    }

    private static NavObstacle Tree(Transform root, Vector3 at, PrisonPalette palette)
    {
        var tree = new GameObject("Tree").Transform;
        tree.SetParent(root);
        tree.LocalPosition = at;
        var trunk = palette.Renderer("Trunk", MeshFactory.Cylinder(0.22f, 2.4f, 8), M.Trunk, tree);
        trunk.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        trunk.IsStatic = true;
        for (int i = 0; i < 3; i++)
        {
            var crown = palette.Renderer($"Crown{i}", MeshFactory.Cone(1.9f - i * 0.45f, 1.9f, 9), M.Leaves, tree);
            crown.Transform.LocalPosition = new Vector3(0f, 2.1f + i * 1.05f, 0f);
            crown.IsStatic = true;
        }
        // Only the trunk collides; the crowns are just drawn. The capsule reaches from the ground
        // to 3, and the walking obstacle is slightly wider at 0.35.
        var collider = tree.GameObject.AddComponent<CapsuleCollider>();
        collider.Radius = 0.3f;
        collider.Height = 3f;
        collider.Center = new Vector3(0f, 1.5f, 0f);
        return NavObstacle.Cylinder(at, 0.35f, 3f);
    }

    private static PrisonDoor Door(Transform root, CompoundDoor door, bool shut, PrisonPalette palette)
    {
        var go = new GameObject(door.Name);
        go.Transform.SetParent(root);
        go.Transform.LocalPosition = door.Centre;
        // Everything drawn and the collider hang under the slab, so moving that one transform
        // moves the door as a whole while its parent stays on the floor in the gap.
        var slab = new GameObject("slab").Transform;
        slab.SetParent(go.Transform, worldPositionStays: false);
        var size = DoorSize(door);
        var centre = new Vector3(0f, door.Height / 2f, 0f);
        if (door.Barred)
        {
            // Counts the spaces, so there is one bar more. A 3.2 wide gate gives 10 spaces and 11
            // bars, 0.32 apart from -1.6 to 1.6. The minimum of 3 also keeps the division below
            // from hitting zero.
            int n = Math.Max(3, (int)(door.Width / 0.3f));
            for (int i = 0; i <= n; i++)
            {
                float s = -door.Width / 2f + door.Width * i / n;
                var bar = palette.Renderer($"bar{i}", MeshFactory.BevelledBox(new Vector3(0.08f, door.Height, 0.08f), 0.02f), M.Bars, slab);
                bar.Transform.LocalPosition = centre + (door.AlongX ? new Vector3(s, 0f, 0f) : new Vector3(0f, 0f, s));
            }
            foreach (float y in new[] { 0.15f, door.Height / 2f, door.Height - 0.15f })
            {
                var rail = palette.Renderer($"rail{y}", MeshFactory.BevelledBox(door.AlongX ? new Vector3(door.Width, 0.12f, 0.12f) : new Vector3(0.12f, 0.12f, door.Width), 0.02f), M.Steel, slab);
                rail.Transform.LocalPosition = new Vector3(0f, y, 0f);
            }
        }
        else
        {
            var panel = palette.Renderer("panel", MeshFactory.BevelledBox(size, 0.05f), M.Door, slab);
            panel.Transform.LocalPosition = centre;
            // Only the thickness is scaled up, to 0.315 against the panel's 0.3, so the stripe
            // shows on both faces. Its height is 8 percent of the door's, 0.24 on a 3 high one.
            var stripe = palette.Renderer("stripe", MeshFactory.BevelledBox(size * new Vector3(door.AlongX ? 1f : 1.05f, 0.08f, door.AlongX ? 1.05f : 1f), 0.01f), M.Stripe, slab);
            stripe.Transform.LocalPosition = centre;
        }
        // Static while shut (merged with the rest); opening moves them once, which re-merges their group.
        foreach (var part in slab.GameObject.GetComponentsInChildren<MeshRenderer>(true)) part.IsStatic = true;
        // One box fills the opening for barred doors too, so nothing slips between the bars.
        var blocker = slab.GameObject.AddComponent<BoxCollider>();
        blocker.Size = size;
        blocker.Center = centre;
        var behaviour = go.AddComponent<PrisonDoor>();
        behaviour.slab = slab;
        // The slab is built in the closed position either way; an open door differs here only by
        // this flag, which PrisonDoor receives along with the slab and a height 0.1 below the
        // door's own.
        behaviour.open = !shut;
        behaviour.openHeight = door.Height - 0.1f;
        return behaviour;
    }
}
