using TitanEscape.Engine.Core;

namespace TitanEscape.Session;

/// <summary>An object of an objective (an enemy, a key, a door, a marker), woken when its objective begins.</summary>
public sealed class AssociatedObject
{
    /// <summary>Hide this object when the objective after its own begins.</summary>
    public bool DisableOnNext;

    public GameObject? AObject;
}
