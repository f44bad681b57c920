using TitanEscape.Engine.Physics;

namespace TitanEscape.Engine.Animation;

/// <summary>A collider a rig keeps fitted to one of its parts (refitted when the rig is reshaped).</summary>
internal sealed record BoneColliderFit(Collider Collider, string PartName, float Inflate);
