using TitanEscape.Engine.Core;
using TitanEscape.Session;

namespace TitanEscape.Content.Prison;

/// <summary>A mission's pieces in the scene: its enemy group (inactive), its start point and its objective list.</summary>
public sealed record MissionGroupParts(GameObject Group, Transform Start, Session.Level Level);
