namespace Questbook.Ui;

/// <summary>
/// Loads scenes by name. A load asked for during a frame happens at the start of the next one,
/// so the page that asked finishes its work on the old scene first.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Scene>> builders = new(StringComparer.Ordinal);
    private string? pending;

    public Scene? Current { get; private set; }

    /// <summary>Raised after a scene has been built and loaded.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Func<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene; unknown names are ignored and the current scene stays.</summary>
    public bool LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) return false;
        pending = name;
        return true;
    }

    /// <summary>Loads a scene at once (program start, tests).</summary>
    public Scene LoadNow(string name)
    {
        pending = null;
        Current?.Unload();
        var scene = builders[name]();
        Current = scene;
        scene.Load();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ApplyPending()
    {
        if (pending is { } name) LoadNow(name);
    }
}
