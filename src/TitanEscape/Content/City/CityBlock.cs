/*
 * Builds the city scenery in code as one tree of objects. Build makes the root and hands its
 * transform to one private method per district, and each hangs its blocks, pillars and trees under
 * it with the CityKit helpers. The districts keep no shared state beyond the colour table: what
 * must line up between them comes from CityLayout, read here as L, and the rest is literal
 * offsets. Block takes the centre and full size of a box, so most heights are half a size above
 * the surface the box stands on, while Pillar takes its foot. Thin overlays are passed as not
 * solid, which leaves collision to the larger shapes beneath them.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using static TitanEscape.Content.City.CityKit;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Content.City;

/// <summary>
/// The sunlit downtown block every rescue plays in: streets and a paved plaza with a fountain, the hospital with
/// its ambulance bay, the construction tower, the apartment house, the glass office tower with the window
/// cleaners' gondola, the park, the canal with its broken bridge, and a ring of towers around it. Static and
/// solid: the hero walks the streets and flies between the towers.
/// </summary>
public static class CityBlock
{
    private static readonly Color Asphalt = Color.FromHex("#4A4E56");
    private static readonly Color Paving = Color.FromHex("#C9BBA3");
    private static readonly Color PavingDark = Color.FromHex("#A8987E");
    private static readonly Color Kerb = Color.FromHex("#B8B4AC");
    private static readonly Color Grass = Color.FromHex("#6FAE4C");
    private static readonly Color Concrete = Color.FromHex("#B7B2A8");
    /// <summary>
    /// Also paints the ambulance's windscreen and the cabins of the parked cars, so a change here
    /// recolours more than the buildings.
    /// </summary>
    private static readonly Color Window = Color.FromHex("#2C3E56");
    /// <summary>
    /// Used for the plaza's lamp heads, once as it is and once at 0.6 strength as Paint's second
    /// colour; no window takes it.
    /// </summary>
    private static readonly Color WindowLit = Color.FromHex("#F4D58A");
    private static readonly Color Glass = Color.FromHex("#6FA8D8");
    private static readonly Color Mullion = Color.FromHex("#DDE3EA");
    private static readonly Color Brick = Color.FromHex("#B5674A");
    private static readonly Color White = Color.FromHex("#EEF0F2");
    private static readonly Color Teal = Color.FromHex("#2FA4A0");
    private static readonly Color RedCross = Color.FromHex("#E0302A");
    private static readonly Color Water = Color.FromHex("#1F5A80");
    private static readonly Color Steel = Color.FromHex("#7C8794");

    /// <summary>
    /// The districts do not read each other's objects, so their order only sets the order of the
    /// root's children. Each call builds a whole new city, so a caller that wants one city calls it
    /// once and keeps the returned root.
    /// </summary>
    public static GameObject Build()
    {
        // The root stays where it is created, and the districts pass layout coordinates as
        // positions under it; moving or turning it would part the scenery from code that uses the
        // same CityLayout points.
        var city = new GameObject("City").Transform;
        Ground(city);
        Plaza(city);
        Hospital(city);
        ConstructionTower(city);
        House(city);
        OfficeTower(city);
        Park(city);
        Bridge(city);
        Skyline(city);
        return city.GameObject;
    }

    // ---- ground, streets, canal ---------------------------------------------------------------

    private static void Ground(Transform city)
    {
        var asphalt = Paint(Asphalt);
        float h = L.GroundHalf;
        float westWidth = L.CanalWest + h;
        // The slab runs from -h to the canal's west bank: its width is the distance between the
        // two and its centre half of that from -h. With a centre at -2 and a height of 4 its top
        // lies at y = 0, the street level the other districts build on.
        Block("GroundWest", city, new Vector3(-h + westWidth / 2f, -2f, 0f), new Vector3(westWidth, 4f, 2f * h), asphalt, bevel: 0f);
        float eastWidth = h - L.CanalEast;
        Block("GroundEast", city, new Vector3(L.CanalEast + eastWidth / 2f, -2f, 0f), new Vector3(eastWidth, 4f, 2f * h), asphalt, bevel: 0f);
        float canalWidth = L.CanalEast - L.CanalWest;
        // Centred half a unit below the canal depth and one unit thick, so the top of the bed is
        // exactly at -CanalDepth, where the bridge piers stand.
        Block("CanalBed", city, new Vector3(L.CanalWest + canalWidth / 2f, -L.CanalDepth - 0.5f, 0f), new Vector3(canalWidth, 1f, 2f * h), Paint("#3E4A52"), bevel: 0f);
        // The surface is at about -1.55 and not solid, so a body falls through it and is stopped
        // by the bed.
        var water = Block("CanalWater", city, new Vector3(L.CanalWest + canalWidth / 2f, -1.6f, 0f), new Vector3(canalWidth, 0.1f, 2f * h),
            Paint(Water), solid: false, bevel: 0f);
        water.CastShadows = false;
        // Kerbs along the canal, open where the bridge starts.
        float gapSouth = L.BridgeZ - L.BridgeWidth / 2f, gapNorth = L.BridgeZ + L.BridgeWidth / 2f;
        // Each kerb is 0.8 wide and set 0.4 back from its bank, so its inner face is flush with
        // the canal edge.
        foreach (float x in new[] { L.CanalWest - 0.4f, L.CanalEast + 0.4f })
        {
            // Fills the bank from -h up to the bridge's south side: the centre is the mean of both
            // ends and the length their difference. Its twin does the same from the north side to
            // h, so the opening follows BridgeZ and BridgeWidth.
            Block("KerbSouth", city, new Vector3(x, 0.15f, (-h + gapSouth) / 2f), new Vector3(0.8f, 0.3f, gapSouth + h), Paint(Kerb), bevel: 0.04f);
            Block("KerbNorth", city, new Vector3(x, 0.15f, (h + gapNorth) / 2f), new Vector3(0.8f, 0.3f, h - gapNorth), Paint(Kerb), bevel: 0.04f);
        }

        // Lane markings on the ring road round the plaza.
        var stripe = Paint("#E8E2C8");
        // Thirteen dashes per side, centred from x = -48 to 48: 3 long on a step of 8, which
        // leaves gaps of 5.
        for (int i = -6; i <= 6; i++)
        {
            Block("laneN" + i, city, new Vector3(i * 8f, 0.01f, 27f), new Vector3(3f, 0.02f, 0.3f), stripe, solid: false, bevel: 0f);
            Block("laneS" + i, city, new Vector3(i * 8f, 0.01f, -27f), new Vector3(3f, 0.02f, 0.3f), stripe, solid: false, bevel: 0f);
        }
        // Sidewalks (slightly raised, walkable) in front of the house and the hospital.
        Block("SidewalkHospital", city, new Vector3(0f, 0.06f, -46.5f), new Vector3(48f, 0.12f, 5f), Paint(PavingDark), bevel: 0.03f);
    }

    private static void Plaza(Transform city)
    {
        // The paving is 0.06 thick, lies on the street slab and is not solid, so feet stay at
        // street level and no step forms at its edge.
        Block("Plaza", city, new Vector3(0f, 0.03f, 0f), new Vector3(44f, 0.06f, 44f), Paint(Paving), solid: false, bevel: 0f);
        for (int i = -2; i <= 2; i++)
        {
            // The bands span y 0.06 to 0.07, starting on the paving's top. At the same height as
            // the paving the two surfaces would flicker, so a thicker plaza needs these raised
            // too.
            Block("PlazaBandX" + i, city, new Vector3(i * 9f, 0.065f, 0f), new Vector3(0.6f, 0.01f, 44f), Paint(PavingDark), solid: false, bevel: 0f);
            Block("PlazaBandZ" + i, city, new Vector3(0f, 0.065f, i * 9f), new Vector3(44f, 0.01f, 0.6f), Paint(PavingDark), solid: false, bevel: 0f);
        }
        // The fountain in the middle.
        var basin = MeshRenderer.Create("FountainBasin", MeshFactory.Cylinder(3.2f, 0.7f, 20), Paint(Concrete), city);
        basin.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        // The round parts come straight from MeshRenderer.Create, so the static flag is set here
        // and, for the basin, a collider is added by hand.
        basin.IsStatic = true;
        // A square box stands in for the round basin. Its half side of 2.8 is a little under the
        // radius of 3.2, while its corners reach about 3.96, slightly past the rim.
        basin.GameObject.AddComponent<BoxCollider>().Size = new Vector3(5.6f, 0.7f, 5.6f);
        var pool = MeshRenderer.Create("FountainWater", MeshFactory.Cylinder(2.9f, 0.05f, 20), Paint(Water, Color.FromHex("#0A2436")), city);
        pool.Transform.LocalPosition = new Vector3(0f, 0.66f, 0f);
        pool.IsStatic = true;
        // The foot is at 0.6 inside the basin and the height is 1.6, so the top is at 2.2, the
        // height at which the spray starts. Change the two together.
        Pillar("FountainColumn", city, new Vector3(0f, 0.6f, 0f), 0.35f, 1.6f, Paint(Concrete));
        WaterJet("FountainSpray", city, new Vector3(0f, 2.2f, 0f), new Vector3(-90f, 0f, 0f), WaterLook.Fountain);

        // Benches, lamp posts and trees round the edge.
        var wood = Paint("#8A5A34");
        var iron = Paint("#2E3338");
        // The yaw turns each seat to face the fountain: at x = -12 a yaw of 90 puts the backrest
        // on the -X side, away from the middle.
        foreach (var (x, z, yaw) in new[] { (-12f, 8f, 90f), (-12f, -8f, 90f), (12f, 8f, -90f), (12f, -8f, -90f), (-6f, 14f, 180f), (6f, 14f, 180f) })
        {
            Block("bench", city, new Vector3(x, 0.45f, z), new Vector3(2.2f, 0.12f, 0.6f), wood, yaw: yaw);
            Block("benchBack", city, new Vector3(x, 0.8f, z) + Back(yaw) * 0.28f, new Vector3(2.2f, 0.5f, 0.1f), wood, solid: false, yaw: yaw);
        }
        foreach (var (x, z) in new[] { (-20f, 20f), (20f, 20f), (-20f, -20f), (20f, -20f), (0f, 20f), (-20f, 0f), (20f, 0f) })
        {
            Pillar("lamp", city, new Vector3(x, 0f, z), 0.1f, 4.5f, iron);
            Block("lampHead", city, new Vector3(x, 4.6f, z), new Vector3(0.5f, 0.25f, 0.5f), Paint(WindowLit, WindowLit * 0.6f), solid: false);
        }
        foreach (var (x, z) in new[] { (-16f, 16f), (16f, 16f), (-16f, -16f), (16f, -16f), (-8f, 18f), (8f, 18f) })
            Tree(city, new Vector3(x, 0f, z), 5.5f, Color.FromHex("#4E9A3C"));
    }

    /// <summary>
    /// The direction behind something facing +Z once it is turned by yaw: 0 gives -Z, 90 gives -X
    /// and 180 gives +Z. Scaled by 0.28 it sets a backrest along the rear edge of a seat 0.6 deep.
    /// </summary>
    private static Vector3 Back(float yaw) => Vector3.Transform(-Vector3.UnitZ, MathUtil.FromEuler(0f, yaw, 0f));

    // ---- the hospital ----------------------------------------------------------------------

    private static void Hospital(Transform city)
    {
        var h = L.Hospital;
        var s = L.HospitalSize;
        Block("Hospital", city, h + new Vector3(0f, s.Y / 2f, 0f), s, Paint(White));
        // The wing is 10 wide and its centre lies 5 in from the block's -X side, so the two sides
        // are flush. It stands on the roof, from s.Y to s.Y + 6, and is set back 1 at front and
        // rear.
        Block("HospitalWing", city, h + new Vector3(-s.X / 2f + 5f, s.Y + 3f, 0f), new Vector3(10f, 6f, s.Z - 2f), Paint(White));
        Block("HospitalRoofEdge", city, h + new Vector3(0f, s.Y + 0.2f, 0f), new Vector3(s.X + 0.6f, 0.4f, s.Z + 0.6f), Paint(Teal), solid: false);
        // Window bands on the front.
        float front = h.Z + s.Z / 2f + 0.05f;
        // Bands are centred at 2.4, 5.8, 9.2 and 12.6. These heights are fixed, so a change of
        // HospitalSize.Y does not add, remove or move a row.
        for (int floor = 0; floor < 4; floor++)
            Block("HospitalWindows" + floor, city, new Vector3(h.X, 2.4f + floor * 3.4f, front), new Vector3(s.X - 4f, 1.4f, 0.1f), Paint(Window), solid: false, bevel: 0f);
        Block("HospitalStripe", city, new Vector3(h.X, 0.9f, front), new Vector3(s.X, 0.5f, 0.12f), Paint(Teal), solid: false, bevel: 0f);
        // The red cross over the entrance.
        var cross = Paint(RedCross, RedCross * 0.5f);
        Block("CrossV", city, new Vector3(h.X + 12f, 11.5f, front + 0.1f), new Vector3(1.2f, 3.6f, 0.2f), cross, solid: false);
        Block("CrossH", city, new Vector3(h.X + 12f, 11.5f, front + 0.1f), new Vector3(3.6f, 1.2f, 0.2f), cross, solid: false);
        // The plate's face is at front + 0.07 and the cross's at front + 0.2, so the cross stands
        // out from it although they share a centre.
        Block("CrossBack", city, new Vector3(h.X + 12f, 11.5f, front + 0.02f), new Vector3(4.6f, 4.6f, 0.1f), Paint(White, Color.FromHex("#404040")), solid: false);
        // The ambulance bay: a canopy on pillars over a painted bay.
        var bay = L.DropOff;
        // The ambulance parks under the canopy; the drop-off beside it stays open to the sky.
        var van = L.Ambulance;
        // The underside is at 4.4 - 0.2 = 4.2, the height of the pillars, which stand 0.3 in from
        // the canopy's ends and front edge.
        Block("BayCanopy", city, new Vector3(van.X + 1f, 4.4f, van.Z - 1f), new Vector3(9f, 0.4f, 7f), Paint(Teal));
        foreach (float x in new[] { -3.2f, 5.2f })
            Pillar("BayPillar", city, new Vector3(van.X + x, 0f, van.Z + 2.2f), 0.25f, 4.2f, Paint(White));
        // The paint begins at y = 0.12, the top of the hospital sidewalk, so it rests on that
        // walk.
        Block("BayPaint", city, new Vector3(bay.X + 3f, 0.13f, bay.Z - 1f), new Vector3(15f, 0.02f, 8f), Paint("#E8C84A"), solid: false, bevel: 0f);
        // One unit smaller each way and 0.005 higher than the paint below, so only a border 0.5
        // wide shows as the bay's outline.
        Block("BayPaintInner", city, new Vector3(bay.X + 3f, 0.135f, bay.Z - 1f), new Vector3(14f, 0.02f, 7f), Paint(PavingDark), solid: false, bevel: 0f);
        Block("HospitalDoor", city, new Vector3(bay.X + 3f, 1.5f, front + 0.05f), new Vector3(5f, 3f, 0.2f), Paint(Glass, Glass * 0.2f), solid: false);
        Ambulance(city, L.Ambulance);
    }

    /// <summary>
    /// The van is modelled in its own space with the nose toward +Z and the ground at y = 0. The
    /// root's yaw of 90 then points the nose along +X, so parts are edited in the van's axes and
    /// not the city's.
    /// </summary>
    private static void Ambulance(Transform city, Vector3 at)
    {
        var root = new GameObject("AmbulanceVan").Transform;
        root.SetParent(city, worldPositionStays: false);
        root.LocalPosition = at;
        root.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Block("body", root, new Vector3(0f, 1.5f, -0.5f), new Vector3(2.3f, 2.2f, 4.2f), Paint(White));
        Block("cab", root, new Vector3(0f, 1.1f, 2.3f), new Vector3(2.3f, 1.4f, 1.6f), Paint(White));
        Block("windscreen", root, new Vector3(0f, 1.55f, 3.0f), new Vector3(2.0f, 0.6f, 0.2f), Paint(Window), solid: false);
        // It is 2.34 wide against the body's 2.3, so it stands out 0.02 on each flank instead of
        // sharing the body's surface.
        Block("stripe", root, new Vector3(0f, 1.2f, 0f), new Vector3(2.34f, 0.3f, 5.6f), Paint(RedCross), solid: false);
        Block("lightBar", root, new Vector3(0f, 2.72f, 1.0f), new Vector3(1.4f, 0.2f, 0.35f), Paint(Color.FromHex("#3A7AFF"), Color.FromHex("#2050FF")), solid: false);
        // A quarter turn about Z lays the upright cylinder on its side as a wheel. The centre
        // height equals the radius of 0.42, so the tyre just touches the ground.
        foreach (var (x, z) in new[] { (-1.05f, 2.1f), (1.05f, 2.1f), (-1.05f, -1.6f), (1.05f, -1.6f) })
            Part("wheel", root, MeshFactory.Cylinder(0.42f, 0.3f, 10), Paint("#1E1E22"), new Vector3(x, 0.42f, z), new Vector3(0f, 0f, 90f)).IsStatic = true;
    }

    // ---- the construction tower ---------------------------------------------------------------

    private static void ConstructionTower(Transform city)
    {
        var c = L.ConstructionTower;
        float side = L.ConstructionSide;
        // Finished floors below, a bare frame of columns and slabs above.
        float finished = L.ConstructionHeight - 12f;
        // The 12 units taken off are the three open storeys of 4 above. The window bands reach up
        // to 26.1, so the core covers them only while ConstructionHeight is at least 38.1.
        Block("ConstructionCore", city, c + new Vector3(0f, finished / 2f, 0f), new Vector3(side, finished, side), Paint(Concrete));
        for (int floor = 0; floor < 7; floor++)
            Block("ConstructionWindows" + floor, city, c + new Vector3(side / 2f + 0.05f, 2.5f + floor * 3.8f, 0f), new Vector3(0.1f, 1.6f, side - 2f), Paint(Window), solid: false, bevel: 0f);
        var slab = Paint("#A49E92");
        // Four slabs close three storeys: they lie at 0, 4, 8 and 12 above the finished part, the
        // last at ConstructionHeight.
        for (int level = 0; level < 4; level++)
            Block("ConstructionSlab" + level, city, c + new Vector3(0f, finished + level * 4f, 0f), new Vector3(side, 0.4f, side), slab);
        // Columns stand at the four corners and in the middle of the two Z sides, leaving the X
        // sides open between corners. Each reaches from one slab's middle to the next, so no gap
        // shows at the joints.
        var column = Paint("#8E887E");
        for (int level = 0; level < 3; level++)
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f), (0f, 1f), (0f, -1f) })
                Block("ConstructionColumn", city, c + new Vector3(x * (side / 2f - 0.4f), finished + 2f + level * 4f, z * (side / 2f - 0.4f)), new Vector3(0.6f, 4f, 0.6f), column);
        // A site fence at the foot.
        var fence = Paint("#E8B838");
        // Only the +X and -Z sides are fenced. Both lengths are side + 6, so the two runs meet at
        // their shared corner.
        Block("SiteFenceE", city, c + new Vector3(side / 2f + 3f, 1f, 0f), new Vector3(0.15f, 2f, side + 6f), fence);
        Block("SiteFenceS", city, c + new Vector3(0f, 1f, -side / 2f - 3f), new Vector3(side + 6f, 2f, 0.15f), fence);
    }

    // ---- the apartment house ------------------------------------------------------------------

    private static void House(Transform city)
    {
        var h = L.House;
        var s = L.HouseSize;
        Block("ApartmentHouse", city, h + new Vector3(0f, s.Y / 2f, 0f), s, Paint(Brick));
        Block("HouseRoof", city, h + new Vector3(0f, s.Y + 0.3f, 0f), new Vector3(s.X + 0.8f, 0.6f, s.Z + 0.8f), Paint("#5A4A44"), solid: false);
        // The street front is the +X face, so windows, door, porch and balcony spread along Z and
        // project along X.
        float front = h.X + s.X / 2f + 0.05f;
        var window = Paint(Window);
        var frame = Paint("#EDE6D8");
        for (int floor = 1; floor < 5; floor++)
            for (int i = -3; i <= 3; i++)
            {
                // Only i = 0 passes this test, so the wall above the door stays blank and the
                // front has 4 × 7 - 1 = 27 windows.
                if (floor == 1 && Math.Abs(i) <= 0) continue;
                float y = floor * 3.2f + 0.6f;
                float z = h.Z + i * 2.9f;
                Block("houseWindowFrame", city, new Vector3(front, y, z), new Vector3(0.12f, 1.8f, 1.6f), frame, solid: false, bevel: 0f);
                // The pane is 0.03 further out and 0.3 smaller each way than the solid-looking
                // frame behind it, which leaves a rim of 0.15.
                Block("houseWindow", city, new Vector3(front + 0.03f, y, z), new Vector3(0.12f, 1.5f, 1.3f), window, solid: false, bevel: 0f);
            }
        // The door on the street side and its porch.
        Block("HouseDoorFrame", city, new Vector3(front, 1.4f, h.Z), new Vector3(0.14f, 2.8f, 2.4f), frame, solid: false, bevel: 0f);
        Block("HouseDoor", city, new Vector3(front + 0.04f, 1.25f, h.Z), new Vector3(0.14f, 2.5f, 2f), Paint("#5A3A24"), solid: false, bevel: 0f);
        Block("HousePorch", city, new Vector3(front + 1.2f, 0.1f, h.Z), new Vector3(2.4f, 0.2f, 4f), Paint(Concrete));
        // A balcony on the second floor.
        Block("HouseBalcony", city, new Vector3(front + 1f, 6.2f, h.Z + 5.8f), new Vector3(2f, 0.25f, 5f), Paint(Concrete));
        // Its outer face is flush with the balcony's edge at front + 2. The floor is solid and the
        // rail is not, so the hero can pass the rail and still land.
        Block("HouseBalconyRail", city, new Vector3(front + 1.95f, 6.8f, h.Z + 5.8f), new Vector3(0.1f, 1f, 5f), Paint("#2E3338"), solid: false);
    }

    // ---- the office tower -------------------------------------------------------------------

    private static void OfficeTower(Transform city)
    {
        var o = L.OfficeTower;
        float side = L.OfficeSide;
        float height = L.OfficeHeight;
        Block("OfficeTower", city, o + new Vector3(0f, height / 2f, 0f), new Vector3(side, height, side), Paint(Glass, Glass * 0.08f));
        var mullion = Paint(Mullion);
        // Fifteen bands at 3.5 to 52.5, on three faces; the +Z face gets none. They are 0.2 longer
        // than the side so that neighbours meet round the corners.
        for (int floor = 1; floor < 16; floor++)
        {
            float y = floor * 3.5f;
            Block("officeBandS" + floor, city, new Vector3(o.X, y, o.Z - side / 2f - 0.05f), new Vector3(side + 0.2f, 0.35f, 0.12f), mullion, solid: false, bevel: 0f);
            Block("officeBandE" + floor, city, new Vector3(o.X + side / 2f + 0.05f, y, o.Z), new Vector3(0.12f, 0.35f, side + 0.2f), mullion, solid: false, bevel: 0f);
            Block("officeBandW" + floor, city, new Vector3(o.X - side / 2f - 0.05f, y, o.Z), new Vector3(0.12f, 0.35f, side + 0.2f), mullion, solid: false, bevel: 0f);
        }
        // The fins reach 0.17 out from the glass and the bands 0.11, so the uprights run unbroken
        // in front of the bands.
        for (int i = -3; i <= 3; i++)
            Block("officeFinS" + i, city, new Vector3(o.X + i * 2.4f, height / 2f, o.Z - side / 2f - 0.08f), new Vector3(0.18f, height, 0.18f), mullion, solid: false, bevel: 0f);
        Block("OfficeCrown", city, o + new Vector3(0f, height + 1f, 0f), new Vector3(side - 2f, 2f, side - 2f), Paint(Steel));
        // The cleaners' gondola on its cables, a little above the cleaner's rope.
        var g = L.CleanerHang + new Vector3(-3.5f, 3.2f, 0f);
        Block("Gondola", city, g, new Vector3(4f, 0.9f, 1f), Paint("#E8B838"));
        Block("GondolaRail", city, g + new Vector3(0f, 0.8f, -0.45f), new Vector3(4f, 0.08f, 0.08f), Paint(Steel), solid: false);
        // Each cable runs from the gondola's middle to the tower's top: centre at the mean of both
        // heights, length their difference. The gondola must therefore hang below OfficeHeight, or
        // the length turns negative.
        foreach (float x in new[] { -1.8f, 1.8f })
            Block("GondolaCable", city, new Vector3(g.X + x, (g.Y + height) / 2f, g.Z + 0.2f), new Vector3(0.05f, height - g.Y, 0.05f), Paint("#202428"), solid: false, bevel: 0f);
    }

    // ---- the park ---------------------------------------------------------------------------

    private static void Park(Transform city)
    {
        var p = L.Park;
        var size = L.ParkSize;
        // ParkSize is a flat pair, so its Y is the depth along Z and not a height.
        Block("ParkLawn", city, p + new Vector3(0f, 0.04f, 0f), new Vector3(size.X, 0.08f, size.Y), Paint(Grass), solid: false, bevel: 0f);
        Block("ParkPath", city, p + new Vector3(0f, 0.09f, -1f), new Vector3(size.X, 0.02f, 2.4f), Paint("#D8C8A4"), solid: false, bevel: 0f);
        Block("ParkPathCross", city, p + new Vector3(-5f, 0.09f, 0f), new Vector3(2.4f, 0.02f, size.Y), Paint("#D8C8A4"), solid: false, bevel: 0f);
        // The third number is the tree's height, which also picks its leaf colour: the three above
        // 6.8 are dark and the other four light.
        foreach (var (x, z, height) in new[] { (-11f, 7f, 7f), (-3f, 8f, 6f), (6f, 7.5f, 7.5f), (12f, 5f, 6.5f), (10f, -7f, 7f), (2f, -8f, 6f), (-12f, -6f, 6.5f) })
            Tree(city, p + new Vector3(x, 0f, z), height, Color.FromHex(height > 6.8f ? "#3E8A36" : "#5AA444"));
        var wood = Paint("#8A5A34");
        Block("parkBench", city, p + new Vector3(3f, 0.45f, 1.4f), new Vector3(2.2f, 0.12f, 0.6f), wood);
        Block("parkBenchBack", city, p + new Vector3(3f, 0.8f, 1.7f), new Vector3(2.2f, 0.5f, 0.1f), wood, solid: false);
    }

    // ---- the canal bridge -------------------------------------------------------------------

    private static void Bridge(Transform city)
    {
        var deck = Paint("#9A948A");
        var rail = Paint("#CF4A32");
        float z = L.BridgeZ;
        float w = L.BridgeWidth;
        float westStart = L.CanalWest - 4f;
        float westLength = L.BridgeGapWest - westStart;
        // The deck starts 4 units inland and stops at the gap, with its top at y = 0, level with
        // the street, so the hero walks on without a step. The space between BridgeGapWest and
        // BridgeGapEast has no solid deck.
        Block("BridgeDeckWest", city, new Vector3(westStart + westLength / 2f, -0.25f, z), new Vector3(westLength, 0.5f, w), deck, bevel: 0.02f);
        float eastEnd = L.CanalEast + 4f;
        float eastLength = eastEnd - L.BridgeGapEast;
        Block("BridgeDeckEast", city, new Vector3(L.BridgeGapEast + eastLength / 2f, -0.25f, z), new Vector3(eastLength, 0.5f, w), deck, bevel: 0.02f);
        foreach (float side in new[] { -1f, 1f })
        {
            Block("BridgeRailW", city, new Vector3(westStart + westLength / 2f, 0.6f, z + side * (w / 2f - 0.1f)), new Vector3(westLength, 0.12f, 0.12f), rail, solid: false);
            Block("BridgeRailE", city, new Vector3(L.BridgeGapEast + eastLength / 2f, 0.6f, z + side * (w / 2f - 0.1f)), new Vector3(eastLength, 0.12f, 0.12f), rail, solid: false);
            // Posts go every 2 units from the landward end, so the last may stand short of the
            // gap. The eastern row starts 0.5 behind its broken edge instead.
            for (float x = westStart; x < L.BridgeGapWest; x += 2f)
                Block("BridgePost", city, new Vector3(x, 0.3f, z + side * (w / 2f - 0.1f)), new Vector3(0.1f, 0.6f, 0.1f), rail, solid: false, bevel: 0f);
            for (float x = L.BridgeGapEast + 0.5f; x < eastEnd; x += 2f)
                Block("BridgePost", city, new Vector3(x, 0.3f, z + side * (w / 2f - 0.1f)), new Vector3(0.1f, 0.6f, 0.1f), rail, solid: false, bevel: 0f);
        }
        // The broken slab hanging into the water, and the piers.
        var broken = Block("BridgeBrokenSlab", city, new Vector3(L.BridgeGapWest + 1.6f, -1.7f, z + 0.6f), new Vector3(3.4f, 0.5f, w - 1.6f), deck, solid: false);
        // The roll of -38 about Z drops the +X end. With a half length of 1.7 the ends sit about
        // 1.05 above and below the centre at -1.7, so the upper end is near the deck and the lower
        // one under water.
        broken.Transform.LocalEulerAngles = new Vector3(8f, 0f, -38f);
        // From the bed at -CanalDepth the piers rise to -0.4, which is 0.1 inside the deck, whose
        // underside is at -0.5.
        foreach (float x in new[] { L.CanalWest + 2f, L.CanalEast - 2f })
            Pillar("BridgePier", city, new Vector3(x, -L.CanalDepth, z), 0.8f, L.CanalDepth - 0.4f, Paint(Concrete));
        // Warning barriers at the broken edge.
        var stripe = Paint("#F2C21B");
        // The board covers only the south part of the deck, 3.5 before the edge, and is not solid:
        // it warns but does not stop anyone.
        Block("BarrierWest", city, new Vector3(L.BridgeGapWest - 3.5f, 0.55f, z - 1.9f), new Vector3(0.12f, 0.25f, 1.6f), stripe, solid: false);
        foreach (float dz in new[] { -2.6f, -1.2f })
            Block("BarrierLeg", city, new Vector3(L.BridgeGapWest - 3.5f, 0.3f, z + dz), new Vector3(0.08f, 0.6f, 0.08f), Paint("#2E3338"), solid: false, bevel: 0f);
    }

    // ---- the ring of towers -----------------------------------------------------------------

    private static void Skyline(Transform city)
    {
        var palette = new[] { "#D8CFC0", "#A9B7C8", "#C8A890", "#E0D8C8", "#8FA0B4", "#BFAE98" };
        var window = Paint(Window);
        var towers = new (float X, float Z, float W, float D, float H)[]
        {
            (-70f, 60f, 18f, 16f, 46f), (-40f, 72f, 14f, 14f, 64f), (-8f, 70f, 20f, 14f, 38f), (12f, 66f, 12f, 12f, 52f),
            (60f, 68f, 16f, 18f, 70f), (96f, 40f, 18f, 20f, 44f), (100f, -20f, 16f, 16f, 58f), (96f, -70f, 20f, 18f, 36f),
            (44f, -72f, 16f, 14f, 48f), (-44f, -72f, 18f, 16f, 40f), (-78f, -40f, 16f, 20f, 54f), (-82f, 10f, 14f, 18f, 34f),
            (-66f, -8f, 10f, 12f, 26f), (-62f, 32f, 12f, 12f, 30f), (62f, 34f, 10f, 12f, 24f), (-14f, -78f, 14f, 12f, 60f),
        };
        for (int i = 0; i < towers.Length; i++)
        {
            var t = towers[i];
            var body = Paint(palette[i % palette.Length]);
            Block("Tower" + i, city, new Vector3(t.X, t.H / 2f, t.Z), new Vector3(t.W, t.H, t.D), body);
            // Window bands on the two faces that look at the plaza.
            float faceX = t.X > 0 ? t.X - t.W / 2f - 0.05f : t.X + t.W / 2f + 0.05f;
            // The sign of the position picks the face nearer the middle. The first tower, at (-70,
            // 60) and sized 18 × 16, gets its X face at -60.95 and its Z face at 51.95.
            float faceZ = t.Z > 0 ? t.Z - t.D / 2f - 0.05f : t.Z + t.D / 2f + 0.05f;
            // Rows start at 3 and stay more than 2 below the roof, so their number follows the
            // height: 11 rows at 46, 5 at 24.
            for (float y = 3f; y < t.H - 2f; y += 4f)
            {
                Block("towerBandX", city, new Vector3(t.X, y, faceZ), new Vector3(t.W - 2f, 1.6f, 0.1f), window, solid: false, bevel: 0f);
                Block("towerBandZ", city, new Vector3(faceX, y, t.Z), new Vector3(0.1f, 1.6f, t.D - 2f), window, solid: false, bevel: 0f);
            }
            Block("towerRoof" + i, city, new Vector3(t.X, t.H + 0.3f, t.Z), new Vector3(t.W - 3f, 0.6f, t.D - 3f), Paint(Steel), solid: false);
        }
        // Street trees and parked cars along the avenues.
        foreach (float x in new[] { -50f, -30f, 30f, 50f })
            foreach (float z in new[] { -34f, 34f })
                Tree(city, new Vector3(x, 0f, z), 5f, Color.FromHex("#4E9A3C"));
        var carColours = new[] { "#C83A3A", "#3A6AC8", "#E8E0D0", "#2A2A30", "#E8B838" };
        // Bodies are 4.2 long along Z, so a yaw of 90 parks a car along an X street and 0 along a
        // Z one.
        var cars = new (float X, float Z, float Yaw)[] { (-26f, 31f, 90f), (-18f, 31f, 90f), (22f, 31f, 90f), (50f, 14f, 0f), (-30f, -31f, 90f), (44f, -12f, 0f), (-22f, -40f, 90f) };
        for (int i = 0; i < cars.Length; i++)
        {
            var (x, z, yaw) = cars[i];
            // Five colours serve seven cars, so the last two repeat the first two. The body is
            // solid and the cabin above it is not.
            Block("car" + i, city, new Vector3(x, 0.65f, z), new Vector3(1.8f, 0.9f, 4.2f), Paint(carColours[i % carColours.Length]), yaw: yaw);
            Block("carTop" + i, city, new Vector3(x, 1.35f, z), new Vector3(1.6f, 0.6f, 2.2f), Paint(Window), solid: false, yaw: yaw);
        }
    }
}
