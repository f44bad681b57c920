namespace TitanEscape.Engine.Scenes;

/// <summary>The scenes a game can load, by index, name or alias.</summary>
public sealed class SceneBuildTable
{
    private readonly SortedDictionary<int, SceneEntry> _byIndex = new();
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    public IEnumerable<SceneEntry> Entries => _byIndex.Values;

    /// <summary>Registers a scene; a later registration of the same index replaces the earlier one.</summary>
    public SceneBuildTable Add(int index, string name, Action<Scene> build, params string[] aliases)
    {
        if (_byIndex.TryGetValue(index, out var old))
        {
            _byName.Remove(old.Name);
            foreach (var a in old.Aliases) _byName.Remove(a);
        }
        var entry = new SceneEntry(index, name, aliases, build);
        _byIndex[index] = entry;
        _byName[name] = entry;
        foreach (var a in aliases) _byName[a] = entry;
        return this;
    }

    public SceneEntry? Find(int index) => _byIndex.GetValueOrDefault(index);
    public SceneEntry? Find(string nameOrAlias) => _byName.GetValueOrDefault(nameOrAlias);

    /// <summary>Resolves a name, an alias or a decimal index.</summary>
    public SceneEntry? Resolve(string nameOrIndex) =>
        Find(nameOrIndex) ?? (int.TryParse(nameOrIndex, out var i) ? Find(i) : null);
}
