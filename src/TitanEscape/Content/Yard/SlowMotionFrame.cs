using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Yard;

/// <summary>
/// Marks the duel's slow motion on screen: while the game runs slower than normal (and is not paused), dark bars
/// slide in at the top and bottom like a film's, and slide out again when the speed comes back.
/// </summary>
public sealed class SlowMotionFrame : Behaviour
{
    public RectTransform? top;
    public RectTransform? bottom;

    /// <summary>Height of each bar when fully in, reference pixels.</summary>
    public float height = 56f;

    /// <summary>How fast the bars slide, share of their height per real second.</summary>
    public float speed = 5f;

    private float _shown;

    protected override void Update()
    {
        float scale = Time.TimeScale;
        bool slow = scale > 0f && scale < 0.99f;
        _shown = Math.Clamp(_shown + (slow ? 1f : -1f) * speed * Time.UnscaledDeltaTime, 0f, 1f);
        float h = height * _shown;
        if (top is not null) top.SizeDelta = new Vector2(top.SizeDelta.X, h);
        if (bottom is not null) bottom.SizeDelta = new Vector2(bottom.SizeDelta.X, h);
    }
}
