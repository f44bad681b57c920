namespace TitanEscape.Engine.Runtime;

/// <summary>A backend that draws the world once a frame, after LateUpdate and before the end of the frame.</summary>
public interface IFrameRenderer
{
    void Render(GameEngine engine);
}
