namespace TitanEscape.Channel;

/// <summary>The saved wrapper of a list: one member, "target", the list itself.</summary>
public sealed class Serialization<T>
{
    public List<T> target = new();

    public Serialization() { }

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
