/*
 * Builds the skydiver cut-scene: a helicopter, the falling diver with her tangled chute, and the
 * hero's double who catches her in the air. Build asks Helicopter for the aircraft and its door
 * first, since her fall is plotted as offsets from the door. Her CutsceneTrack is tied to her
 * animator's skydiving state, and the double's track takes hers as leader, so CaughtAt means the
 * same moment in both. The finished objects go by index into the controller's FreeFall slots.
 */
using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// Rescue 4, a cut-scene only: a skydiver jumps from a helicopter high over the plaza, her chute tangles, and
/// the hero's double climbs to meet her, catches her and sets down with her on the hospital roof. The rescue
/// succeeds as the cut-scene ends. Fills <c>FreeFall</c>.
/// </summary>
public static class SkydiverSet
{
    /// <summary>Seconds on her fall clock (from the jump) when the double has her.</summary>
    public const float CaughtAt = 18.2f;

    /// <summary>When her chute tangles, on her fall clock.</summary>
    public const float ChuteFails = 4.6f;

    /// <summary>
    /// Height is the hospital's Y plus its full height and 0.4 more. Moving the hospital shifts the
    /// landing in Y and Z, but X stays at 8.
    /// </summary>
    public static readonly Vector3 RoofLanding = new(8f, L.Hospital.Y + L.HospitalSize.Y + 0.4f, L.Hospital.Z + 1f);

    public static void Build(RescueStage stage)
    {
        var t = stage.Rescue.FreeFall;
        var (heli, door) = Helicopter(L.Helicopter);
        t[2] = heli;
        t[3] = RescueMarkers.Shot("FreeFall3", L.Helicopter + new Vector3(0f, -1f, 0f), L.Helicopter + new Vector3(-6f, -4f, -9f));
        t[4] = door;

        // This world position already includes the helicopter's tilt, because Helicopter turns the
        // body and seats the door in it before returning.
        var start = door.Transform.Position;
        var diver = Civilians.Spawn("FreeFall0", CharacterLooks.Skydiver, CivilianControllers.Skydiver(), Vector3.Zero, 0f);
        // Out of sight until she is placed at the door.
        diver.Root.Transform.Position = start + new Vector3(0f, 0f, 0f);
        t[0] = diver.Root;
        var chute = new GameObject("tangledChute");
        // Hung on the chest bone so it follows her pose, or on her root if the rig has no such
        // bone.
        chute.Transform.SetParent(diver.Rig.GetBone(Engine.Animation.HumanBone.Chest) ?? diver.Root.Transform, worldPositionStays: false);
        chute.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.3f);
        // The quarter turn about X lays the 1.6 length along Z, so the canopy trails from -0.3 to
        // -1.9 behind the holder, while the cords run from 0 to -1.2 and overlap it.
        CityKit.Part("canopy", chute.Transform, MeshFactory.BevelledBox(new Vector3(0.3f, 1.6f, 0.05f), 0.02f), CityKit.Paint("#F2C21B"), new Vector3(0f, 0f, -1.1f), new Vector3(90f, 0f, 0f));
        CityKit.Part("cords", chute.Transform, MeshFactory.BevelledBox(new Vector3(0.04f, 0.04f, 1.2f), 0f), CityKit.Paint("#E8E8E8"), new Vector3(0f, 0f, -0.6f));
        // Hidden until the cue at ChuteFails shows it; the double's track hides it again at
        // CaughtAt.
        chute.SetActive(false);

        var fall = diver.Root.AddComponent<CutsceneTrack>();
        fall.startOn = diver.Animator;
        fall.startState = CivilianControllers.Skydiving;
        // The catch is 86 below the door and moves with the helicopter. The double's first two
        // keys are fixed world points, so his approach must be checked if the helicopter is moved.
        var catchAt = start + new Vector3(-6f, -86f, -14f);
        var double_ = Civilians.Double("FreeFall7", stage.Hero.Design, CivilianControllers.FlyingDouble(), new Vector3(-40f, 30f, -30f), 45f);
        var anchor = Civilians.CarryAnchor("catchAnchor", CharacterLooks.Skydiver, double_.Rig);
        // Key times rise from the jump at 0 to CaughtAt. From 3 s to 8 s she drops from 14 to 40
        // below the door, an average of 5.2 a second, and the chute cue at 4.6 s falls inside that
        // stretch.
        fall.Take(
        [
            new TrackKey(0f, start, 0f),
            new TrackKey(1.2f, start + new Vector3(1.5f, -3f, 1f), 0f, 40f),
            new TrackKey(3f, start + new Vector3(2f, -14f, 0f), 0f, 85f),
            new TrackKey(8f, start + new Vector3(0f, -40f, -5f), 15f, 90f),
            new TrackKey(13f, start + new Vector3(-3f, -63f, -10f), 30f, 90f),
            new TrackKey(CaughtAt, catchAt, 40f, 90f),
        ],
        [new TrackCue(ChuteFails, () => chute.SetActive(true), "chute tangles")]);
        // The start position given here does not last: once parented to her chest and zeroed
        // locally, the point sits on the bone and travels with her through the fall.
        t[6] = RescueMarkers.Point("FreeFall6", start, 0f);
        t[6]!.Transform.SetParent(diver.Rig.GetBone(Engine.Animation.HumanBone.Chest) ?? diver.Root.Transform, worldPositionStays: false);
        t[6]!.Transform.LocalPosition = Vector3.Zero;

        // The double rises to meet her from below, catches her and glides down to the hospital roof.
        var under = catchAt - Vector3.Transform(Civilians.CarriedRoot(CharacterLooks.Skydiver), MathUtil.FromEuler(0f, 40f, 0f));
        var track = double_.Root.AddComponent<CutsceneTrack>();
        track.leader = fall;
        // The yaw of 40 at CaughtAt must match the 40 used to turn the carried offset in under, or
        // she would shift sideways as she passes to his arms. The catch comes at 18.2 s, and the
        // last key and the landed trigger share 23.2 s, so they must move together.
        track.Take(
        [
            new TrackKey(0f, new Vector3(-40f, 30f, -30f), 45f),
            new TrackKey(11.5f, new Vector3(-30f, 24f, -20f), 45f, -30f),
            new TrackKey(CaughtAt, under, 40f, -10f),
            new TrackKey(CaughtAt + 2f, under + new Vector3(2f, -8f, -12f), 160f),
            new TrackKey(CaughtAt + 5f, RoofLanding, 180f),
        ],
        [
            CatchKit.Catch(CaughtAt, diver.Root, anchor, double_.Animator),
            new TrackCue(CaughtAt, () => chute.SetActive(false), "chute cut"),
            new TrackCue(CaughtAt + 5f, () => double_.Animator.SetTrigger("landed"), "landed"),
        ]);
        t[7] = double_.Root;
        // Hidden last, after her chute, track and camera point are attached.
        diver.Root.SetActive(false);
    }

    /// <summary>A hovering helicopter (spinning rotor), tilted a little; returns it and its door point.</summary>
    private static (GameObject Heli, GameObject Door) Helicopter(Vector3 at)
    {
        var heli = new GameObject("FreeFall2");
        heli.Transform.Position = at;
        heli.Transform.EulerAngles = new Vector3(4f, 60f, -3f);
        var body = CityKit.Paint("#D8382A");
        var dark = CityKit.Paint("#2A2E34");
        // The nose points along +Z. The cabin ends at -2.1 and the tail starts at -1.9, so the two
        // overlap by 0.2 and leave no gap.
        CityKit.Part("cabin", heli.Transform, MeshFactory.BevelledBox(new Vector3(2.4f, 2.2f, 4.2f), 0.4f), body, Vector3.Zero);
        CityKit.Part("window", heli.Transform, MeshFactory.BevelledBox(new Vector3(2.2f, 1.1f, 1.2f), 0.3f), CityKit.Paint("#3A5A7A"), new Vector3(0f, 0.3f, 1.8f));
        CityKit.Part("tail", heli.Transform, MeshFactory.BevelledBox(new Vector3(0.5f, 0.5f, 5f), 0.1f), body, new Vector3(0f, 0.4f, -4.4f));
        CityKit.Part("fin", heli.Transform, MeshFactory.BevelledBox(new Vector3(0.15f, 1.4f, 0.8f), 0.05f), body, new Vector3(0f, 1f, -6.6f));
        CityKit.Part("skidL", heli.Transform, MeshFactory.BevelledBox(new Vector3(0.12f, 0.12f, 4f), 0.03f), dark, new Vector3(-1.1f, -1.5f, 0f));
        CityKit.Part("skidR", heli.Transform, MeshFactory.BevelledBox(new Vector3(0.12f, 0.12f, 4f), 0.03f), dark, new Vector3(1.1f, -1.5f, 0f));
        // The blades have their own parent so that the Spinner turns them without the body; 900
        // degrees a second is two and a half turns.
        var rotor = new GameObject("rotor");
        rotor.Transform.SetParent(heli.Transform, worldPositionStays: false);
        rotor.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        CityKit.Part("blade0", rotor.Transform, MeshFactory.BevelledBox(new Vector3(9f, 0.06f, 0.35f), 0.02f), dark, Vector3.Zero);
        CityKit.Part("blade1", rotor.Transform, MeshFactory.BevelledBox(new Vector3(0.35f, 0.06f, 9f), 0.02f), dark, Vector3.Zero);
        rotor.AddComponent<Spinner>().degreesPerSecond = 900f;
        var door = RescueMarkers.Point("FreeFall4", at, 0f);
        door.Transform.SetParent(heli.Transform, worldPositionStays: false);
        // The cabin is 1.2 wide on each side of its middle, so 1.4 puts the door point 0.2 outside
        // the wall, and the yaw of 90 turns it to face outward.
        door.Transform.LocalPosition = new Vector3(1.4f, -0.6f, 0.3f);
        door.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        heli.SetActive(false);
        return (heli, door);
    }
}
