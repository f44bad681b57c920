using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Yard;

/// <summary>A gangster of the yard: his name (on his bar), his look, and whether he is the heavyweight.</summary>
public sealed record GangsterDesign(string Name, SkeletonDescription Look, bool Heavy = false);
