namespace TitanEscape.Engine.Services;

/// <summary>One frame of an animated GIF, already composed onto the full canvas.</summary>
/// <param name="Image">The whole picture as it looks during this frame.</param>
/// <param name="DelayMilliseconds">How long the frame shows, as stored in the file; 0 means the file gave no delay.</param>
public sealed record GifFrame(ImageData Image, int DelayMilliseconds);
