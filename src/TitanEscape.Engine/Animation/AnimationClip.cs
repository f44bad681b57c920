using System.Numerics;
using System.Runtime.InteropServices;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// Keyframed bone rotations (and a hips offset) over <see cref="Length"/> seconds, with the root motion the clip
/// carries and its events. Rotations are local to each bone's rest pose (see <see cref="SkeletonDescription"/>),
/// authored as Euler degrees (X pitch, Y yaw, Z roll; positive X swings a hanging limb backward). Between keys the
/// rotation follows the later key's <see cref="Ease"/>; a bone with no keys stays at rest. A looping clip blends
/// from its last key back to its first; a one-shot clip holds its last key.
/// <para>Build clips once (they are shared by every animator that plays them) and do not change them while playing.</para>
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<BoneKey>?[] _tracks = new List<BoneKey>?[HumanBones.Count];
    private readonly List<OffsetKey> _hips = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false) : base(name)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length");
        Length = length;
        Loop = loop;
    }

    /// <summary>Duration at speed 1, seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip repeats.</summary>
    public bool Loop { get; set; }

    public override bool IsLooping => Loop;

    /// <summary>Velocity the clip carries its character at, in character space (X right, Z forward), m/s at unit scale.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>Turn the clip carries, degrees per second about +Y (positive turns right).</summary>
    public float RootTurnRate { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Keys of one bone (empty when the bone is not animated).</summary>
    public IReadOnlyList<BoneKey> Keys(HumanBone bone) => (IReadOnlyList<BoneKey>?)_tracks[(int)bone] ?? Array.Empty<BoneKey>();

    /// <summary>Keys of the hips offset.</summary>
    public IReadOnlyList<OffsetKey> HipKeys => _hips;

    /// <summary>Named clip times (for example "Hit" for a strike's hit frame), seconds.</summary>
    public Dictionary<string, float> Marks { get; } = new();

    // ---- authoring ---------------------------------------------------------------------------

    /// <summary>Sets a bone's rotation at <paramref name="time"/> (Euler degrees); a key at the same time is replaced.</summary>
    public AnimationClip Key(HumanBone bone, float time, Vector3 eulerDegrees, Ease ease = Ease.InOutSine)
    {
        CheckTime(time);
        var track = _tracks[(int)bone] ??= new List<BoneKey>(4);
        Insert(track, new BoneKey(time, MathUtil.FromEuler(eulerDegrees), ease), static k => k.Time);
        return this;
    }

    public AnimationClip Key(HumanBone bone, float time, float x, float y, float z, Ease ease = Ease.InOutSine) =>
        Key(bone, time, new Vector3(x, y, z), ease);

    /// <summary>Sets the hips offset from rest at <paramref name="time"/> (metres at unit scale).</summary>
    public AnimationClip HipKey(float time, Vector3 offset, Ease ease = Ease.InOutSine)
    {
        CheckTime(time);
        Insert(_hips, new OffsetKey(time, offset, ease), static k => k.Time);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, string functionName, string? stringParameter = null)
    {
        CheckTime(time);
        if (string.IsNullOrWhiteSpace(functionName)) throw new ArgumentException($"Clip '{Name}': an event needs a method name", nameof(functionName));
        Insert(_events, new AnimationEvent(time, functionName) { StringParameter = stringParameter }, static e => e.Time, replace: false);
        return this;
    }

    /// <summary>Adds an event with all its parameters.</summary>
    public AnimationClip Event(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        CheckTime(e.Time);
        Insert(_events, e, static x => x.Time, replace: false);
        return this;
    }

    /// <summary>Names a clip time (a hit frame, a foot plant) for game code and tests.</summary>
    public AnimationClip Mark(string name, float time)
    {
        CheckTime(time);
        Marks[name] = time;
        return this;
    }

    // ---- sampling ----------------------------------------------------------------------------

    /// <summary>A bone's rotation at <paramref name="time"/> seconds (wrapped for loops, clamped otherwise).</summary>
    public Quaternion SampleBone(HumanBone bone, float time)
    {
        var track = _tracks[(int)bone];
        return track is null ? Quaternion.Identity : SampleRotation(track, LocalTime(time));
    }

    /// <summary>The hips offset at <paramref name="time"/> seconds.</summary>
    public Vector3 SampleHipOffset(float time) => _hips.Count == 0 ? Vector3.Zero : SampleOffset(LocalTime(time));

    /// <summary>Writes the pose at <paramref name="time"/> into <paramref name="pose"/>.</summary>
    internal void Sample(float time, Pose pose)
    {
        float t = LocalTime(time);
        for (int i = 0; i < HumanBones.Count; i++)
            pose.Rotations[i] = _tracks[i] is { } track ? SampleRotation(track, t) : Quaternion.Identity;
        pose.HipOffset = _hips.Count == 0 ? Vector3.Zero : SampleOffset(t);
        pose.RootVelocity = RootVelocity;
        pose.TurnRate = RootTurnRate;
    }

    private float LocalTime(float time)
    {
        if (Loop)
        {
            time %= Length;
            return time < 0f ? time + Length : time;
        }
        return Math.Clamp(time, 0f, Length);
    }

    private Quaternion SampleRotation(List<BoneKey> keys, float t)
    {
        Segment(CollectionsMarshal.AsSpan(keys), t, out int a, out int b, out float u);
        if (a == b) return keys[a].Rotation;
        var from = keys[a].Rotation;
        var to = keys[b].Rotation;
        if (Quaternion.Dot(from, to) < 0f) to = -to;
        return Quaternion.Slerp(from, to, Easing.Evaluate(keys[b].Ease, u));
    }

    private Vector3 SampleOffset(float t)
    {
        Segment(CollectionsMarshal.AsSpan(_hips), t, out int a, out int b, out float u);
        if (a == b) return _hips[a].Offset;
        return Vector3.Lerp(_hips[a].Offset, _hips[b].Offset, Easing.Evaluate(_hips[b].Ease, u));
    }

    /// <summary>Finds the keys around <paramref name="t"/> and the progress between them (wrapping for loops).</summary>
    private void Segment<T>(ReadOnlySpan<T> keys, float t, out int a, out int b, out float u) where T : struct, ITimedKey
    {
        u = 0f;
        int count = keys.Length;
        float first = keys[0].Time, last = keys[count - 1].Time;
        if (count == 1 || (!Loop && t <= first)) { a = b = 0; return; }
        if (t >= last || t < first)
        {
            if (!Loop) { a = b = count - 1; return; }
            // Between the last key and the first one of the next cycle.
            float span = Length - last + first;
            float into = t >= last ? t - last : t + Length - last;
            a = count - 1; b = 0;
            u = span > 1e-6f ? Math.Clamp(into / span, 0f, 1f) : 1f;
            return;
        }
        int i = 1;
        while (i < count - 1 && keys[i].Time < t) i++;
        a = i - 1; b = i;
        float ta = keys[a].Time, tb = keys[b].Time;
        u = tb - ta > 1e-6f ? (t - ta) / (tb - ta) : 1f;
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f) || time > Length + 1e-4f)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}' runs 0 … {Length} s");
    }

    private static void Insert<T>(List<T> list, T item, Func<T, float> timeOf, bool replace = true)
    {
        float t = timeOf(item);
        int i = 0;
        while (i < list.Count && timeOf(list[i]) < t) i++;
        if (replace && i < list.Count && MathF.Abs(timeOf(list[i]) - t) < 1e-6f) list[i] = item;
        else list.Insert(i, item);
    }

    public override string ToString() => $"Clip '{Name}' ({Length:0.###} s{(Loop ? ", loop" : "")})";
}
