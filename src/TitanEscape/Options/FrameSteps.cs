using TitanEscape.Engine.Timing;

namespace TitanEscape.Options;

/// <summary>
/// How many frames of the designer's 60 a second this frame stands for, so the rates written per frame (the stamina
/// and power bars) keep their speed under any frame-rate cap: exactly 1 at 60 frames a second, 2 at 30.
/// </summary>
public static class FrameSteps
{
    public const float DesignRate = 60f;

    /// <summary>This frame's steps (real time, so slow motion keeps the bars' pace as before); at most 4 after a hitch.</summary>
    public static float ThisFrame
    {
        get
        {
            float steps = Time.UnscaledDeltaTime * DesignRate;
            return MathF.Abs(steps - 1f) < 0.02f ? 1f : Math.Clamp(steps, 0f, 4f);
        }
    }
}
