namespace TitanEscape.Engine.Animation;

/// <summary>Where one state is in its play: normalised time now and at the previous evaluation.</summary>
internal sealed class AnimatorPlayhead
{
    public AnimatorPlayhead(int state, float normalizedTime)
    {
        State = state;
        Normalized = normalizedTime;
        // Just before the start, so events and exit times at the start time count on the first step.
        Previous = normalizedTime - 1e-3f;
    }

    public int State { get; set; }
    public float Normalized { get; set; }
    public float Previous { get; set; }
}
