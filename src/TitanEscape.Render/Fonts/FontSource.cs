namespace TitanEscape.Render.Fonts;

/// <summary>A font file and the face to use inside it (collections hold several faces).</summary>
public sealed record FontSource(string Path, int FaceIndex = 0);
