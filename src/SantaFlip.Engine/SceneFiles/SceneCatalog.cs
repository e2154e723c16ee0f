namespace SantaFlip.Engine.SceneFiles;

/// <summary>The scenes of the game by build index and by name.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneEntry> _entries = new();

    /// <summary>The entries.</summary>
    public IReadOnlyList<SceneEntry> Entries => _entries;

    /// <summary>Add.</summary>
    public SceneCatalog Add(SceneEntry entry)
    {
        foreach (var e in _entries)
        {
            if (e.Name == entry.Name) throw new ArgumentException($"Scene name '{entry.Name}' is in the catalogue twice.");
            if (entry.BuildIndex.HasValue && e.BuildIndex == entry.BuildIndex)
                throw new ArgumentException($"Build index {entry.BuildIndex} is taken by '{e.Name}'.");
        }
        _entries.Add(entry);
        return this;
    }

    /// <summary>Add.</summary>
    public SceneCatalog Add(int? buildIndex, string name, Action<World> build) => Add(new SceneEntry(buildIndex, name, build));

    /// <summary>A scene read from a file at each load; its names resolve against the registries.</summary>
    public SceneCatalog AddFile(int? buildIndex, string name, string path, SceneRegistries registries) =>
        Add(SceneEntry.FromFile(buildIndex, name, path, registries));

    /// <summary>Find.</summary>
    public SceneEntry? Find(int buildIndex)
    {
        foreach (var e in _entries) if (e.BuildIndex == buildIndex) return e;
        return null;
    }

    /// <summary>Find.</summary>
    public SceneEntry? Find(string name)
    {
        foreach (var e in _entries) if (e.Name == name) return e;
        return null;
    }

    /// <summary>A build index as digits, else a name.</summary>
    public SceneEntry? FindByText(string indexOrName) =>
        int.TryParse(indexOrName, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int i)
            ? Find(i) : Find(indexOrName);
}
