namespace Valdrune.Engine.Scenes;

/// <summary>The scenes one host knows, the active one and a pending load.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string name, Action build)> scenes = new();
    private int? pending;

    internal SceneRegistry() { }

    internal event Action<Scene>? loaded;

    public Scene active { get; private set; } = new("", -1);
    public int count => scenes.Count;
    /// <summary>The registered scenes' names in build order.</summary>
    public IEnumerable<string> names => scenes.Select(static s => s.name);
    public bool hasPendingLoad => pending.HasValue;

    /// <summary>Adds a scene; its build index is its place in the order of registration.</summary>
    public int Register(string name, Action build)
    {
        if (scenes.Any(s => s.name == name)) throw new ArgumentException($"scene '{name}' is registered twice");
        scenes.Add((name, build));
        return scenes.Count - 1;
    }

    public bool Contains(string name) => scenes.Exists(s => s.name == name);

    internal bool Request(string name)
    {
        var i = scenes.FindIndex(s => s.name == name);
        if (i < 0) { SceneManager.LogUnknown(name); return false; }
        pending = i;
        return true;
    }

    internal bool Request(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= scenes.Count) { SceneManager.LogUnknown($"#{buildIndex}"); return false; }
        pending = buildIndex;
        return true;
    }

    /// <summary>Takes the pending load, if any.</summary>
    internal (string name, int index, Action build)? TakePending()
    {
        if (pending is not { } i) return null;
        pending = null;
        return (scenes[i].name, i, scenes[i].build);
    }

    internal void Activated(string name, int index)
    {
        active = new Scene(name, index);
        loaded?.Invoke(active);
    }
}
