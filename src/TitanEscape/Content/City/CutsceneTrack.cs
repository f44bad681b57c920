using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.City;

/// <summary>
/// Moves a cut-scene actor along keyed world poses on the game clock (slow motion slows it, a pause holds it)
/// and fires its cues on time. It starts when its object is shown, or when <see cref="startOn"/> enters
/// <see cref="startState"/> (a trigger set by the rescue), or with its <see cref="leader"/>'s clock. Between keys
/// the path is a smooth curve through them; before the first key and after the last the actor holds still.
/// Each start picks the first take whose condition holds, and starts the clock at <see cref="startAt"/>.
/// </summary>
public sealed class CutsceneTrack : Behaviour
{
    public Animator? startOn;
    public string? startState;
    public CutsceneTrack? leader;
    public float startAt;
    public List<TrackTake> takes = new();

    private TrackTake? _take;
    private int _nextCue;
    private float _clock;

    public bool Started => _take is not null;
    public float Clock => leader is not null ? leader.Clock : _clock;

    /// <summary>Adds a take used when <paramref name="when"/> holds (null: always).</summary>
    public CutsceneTrack Take(IReadOnlyList<TrackKey> keys, IReadOnlyList<TrackCue>? cues = null, Func<bool>? when = null)
    {
        takes.Add(new TrackTake(keys, cues ?? Array.Empty<TrackCue>(), when));
        return this;
    }

    protected override void OnEnable()
    {
        _take = null;
        if (startState is null && leader is null) Begin();
    }

    protected override void Update()
    {
        if (_take is null)
        {
            bool go = leader is not null ? leader.Started : startOn is not null && startState is not null && startOn.CurrentStateName == startState;
            if (!go) return;
            Begin();
        }
        else if (leader is null)
        {
            _clock += Time.DeltaTime;
        }
        Apply();
    }

    private void Begin()
    {
        _take = takes.FirstOrDefault(t => t.When is null || t.When());
        _clock = startAt;
        _nextCue = 0;
        // Cues before the start point belong to an earlier part of the scene.
        while (_take is not null && _nextCue < _take.Cues.Count && _take.Cues[_nextCue].Time < startAt) _nextCue++;
        Apply();
    }

    private void Apply()
    {
        if (_take is null) return;
        float t = Clock;
        var keys = _take.Keys;
        if (keys.Count > 0)
        {
            var (position, rotation) = Sample(keys, t);
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
        while (_nextCue < _take.Cues.Count && _take.Cues[_nextCue].Time <= t)
            _take.Cues[_nextCue++].Act();
    }

    /// <summary>The pose on a key list at time <paramref name="t"/> (Catmull-Rom through the positions).</summary>
    public static (Vector3 Position, Quaternion Rotation) Sample(IReadOnlyList<TrackKey> keys, float t)
    {
        if (t <= keys[0].Time || keys.Count == 1) return (keys[0].Position, RotationOf(keys[0]));
        var last = keys[^1];
        if (t >= last.Time) return (last.Position, RotationOf(last));
        int i = 0;
        while (keys[i + 1].Time < t) i++;
        var a = keys[i];
        var b = keys[i + 1];
        float u = (t - a.Time) / MathF.Max(b.Time - a.Time, 1e-5f);
        var p0 = i > 0 ? keys[i - 1].Position : a.Position;
        var p3 = i + 2 < keys.Count ? keys[i + 2].Position : b.Position;
        var position = CatmullRom(p0, a.Position, b.Position, p3, u);
        return (position, Quaternion.Slerp(RotationOf(a), RotationOf(b), u));
    }

    private static Quaternion RotationOf(TrackKey key) => MathUtil.FromEuler(key.Pitch, key.Yaw, key.Roll);

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
