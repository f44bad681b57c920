namespace TitanEscape.Engine.Rendering;

/// <summary>What a camera draws behind the world.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky gradient (<see cref="RenderSettings"/>).</summary>
    Sky,
    /// <summary>The camera's <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
}
