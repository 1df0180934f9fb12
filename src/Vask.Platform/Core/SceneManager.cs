namespace Vask.Platform.Core;

/// <summary>
/// Scenes by name. A scene is a builder that creates its objects; loading one takes effect at the end
/// of the frame: every object not marked to survive is destroyed, then the builder runs and its
/// objects are activated.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    private string? _requested;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public string? ActiveScene { get; private set; }
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's objects were built and activated.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> build) => _builders[name] = build;
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it loads at the end of this frame. A later request in the same frame wins.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        _requested = name;
    }

    public static void Load(string name) => Runtime.Current.Scenes.LoadScene(name);

    internal bool HasRequest => _requested != null;

    internal void ApplyRequest()
    {
        if (_requested is not { } name) return;
        _requested = null;
        LoadNow(name);
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        var build = _builders[name];
        _runtime.Objects.DestroySceneObjects();
        ActiveScene = name;
        LoadCount++;
        _runtime.Objects.Building = true;
        try { build(_runtime); }
        catch (Exception ex) { Log.Error($"building scene \"{name}\"", ex); }
        finally { _runtime.Objects.FinishBuild(); }
        SceneLoaded?.Invoke(name);
    }
}
