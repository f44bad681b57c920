namespace TitanEscape.Engine.Physics;

/// <summary>Whether a query (ray cast, sphere cast, overlap) reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/> (false by default).</summary>
    UseGlobal,

    /// <summary>Triggers are invisible to the query.</summary>
    Ignore,

    /// <summary>Triggers are reported like solid colliders.</summary>
    Collide,
}
