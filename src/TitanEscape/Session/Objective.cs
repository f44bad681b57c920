namespace TitanEscape.Session;

/// <summary>One step of a mission: its kind and its objects (for a kill, one entry per enemy).</summary>
public sealed class Objective
{
    public ObjectiveTypes type;
    public AssociatedObject[] AsociatedObjects = [];
}
