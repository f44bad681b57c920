namespace TitanEscape.Platform;

/// <summary>A loaded asset bundle: the file it came from and its bytes. The game only loads bundles; nothing reads their content yet.</summary>
public sealed record AssetBundle(string Name, string Path, byte[] Data);
