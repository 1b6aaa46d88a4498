namespace Calmbox.Engine;

/// <summary>
/// Loads scenes from the build list. A load replaces the current scene entirely and takes effect at
/// the start of the next frame; when several loads are requested in one frame, the last one wins.
/// Objects kept across loads move into the new scene untouched.
/// </summary>
public sealed class SceneManager
{
    private readonly Game _game;
    private readonly List<GameObject> _persistent = new();
    private int _pending = -1;
    private Scene _extraScene;

    internal SceneManager(Game game, BuildList build)
    {
        _game = game;
        Build = build;
    }

    public BuildList Build { get; }

    /// <summary>Raised after a newly loaded scene is built and awake, before its first frame.</summary>
    public event Action<Scene> SceneLoaded;
    public Scene Active { get; private set; }
    public string ActiveName => Active?.Name;
    public int ActiveIndex => Active?.BuildIndex ?? -1;

    /// <summary>True when a load is waiting for the next frame.</summary>
    public bool HasPendingLoad => _pending >= 0 || _extraScene != null;

    /// <summary>Requests a scene by name; unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        int index = Build.IndexOf(name);
        if (index < 0) { _game.Log.Write($"Scene \"{name}\" is not in the build"); return; }
        Load(index);
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Build.Count) { _game.Log.Write($"Scene number {buildIndex} is not in the build"); return; }
        _pending = buildIndex;
        _extraScene = null;
    }

    public void Reload()
    {
        if (Active == null) return;
        if (Active.BuildIndex >= 0) Load(Active.BuildIndex);
    }

    /// <summary>Loads a scene that is not in the build list (demo scenes, test fixtures).</summary>
    public void LoadUnlisted(string name, Action<Scene> build)
    {
        _pending = -1;
        _extraScene = new Scene(_game, name, -1);
        _extraBuild = build;
    }

    private Action<Scene> _extraBuild;

    /// <summary>Marks a root object to survive every later scene change.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (!_persistent.Contains(root)) _persistent.Add(root);
    }

    public bool IsKept(GameObject go) => _persistent.Contains(go.Transform.Root.GameObject);

    /// <summary>Finds a kept object by name (so a scene can avoid creating a second copy).</summary>
    public GameObject FindKept(string name) => _persistent.FirstOrDefault(o => !o.IsDestroyed && o.Name == name);

    internal void ApplyPendingLoad()
    {
        Scene next;
        Action<Scene> build;
        if (_extraScene != null) { next = _extraScene; build = _extraBuild; _extraScene = null; }
        else if (_pending >= 0)
        {
            var entry = Build.Entries[_pending];
            next = new Scene(_game, entry.Name, _pending);
            build = entry.Build;
            _pending = -1;
        }
        else return;

        var old = Active;
        _persistent.RemoveAll(o => o.IsDestroyed);
        if (old != null)
        {
            foreach (var p in _persistent) next.Adopt(p, old);
            old.Unload();
            _game.Audio.StopScene(old);
        }
        Active = next;
        if (old != null) _game.Input.IgnoreHeldPresses();
        _game.Screen.CursorVisible = true;
        _game.Time.SceneLoadTime = _game.Time.Time;
        build(next);
        next.FinishBuilding();
        _game.Log.Write($"Loaded scene \"{next.Name}\"");
        SceneLoaded?.Invoke(next);
    }
}
