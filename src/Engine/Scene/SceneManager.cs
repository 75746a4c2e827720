namespace Sprintfield.Engine;

/// <summary>Scenes by name and build index; one active scene, one scene of objects kept across loads, and the template store.</summary>
public sealed class SceneManager
{
    /// <summary>Progress added per frame by a background load; a load thus holds after a few frames.</summary>
    public const float BackgroundProgressPerFrame = 0.3f;
    public const float HeldProgress = 0.9f;

    private readonly World world;
    private readonly List<SceneDefinition> definitions = new();
    private readonly List<SceneLoadOperation> backgroundLoads = new();
    private Scene? building;

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene(world, "Untitled", -1, loaded: true);
        Persistent = new Scene(world, "KeptAcrossLoads", -1, loaded: true);
        Templates = new Scene(world, "Templates", -1, loaded: false);
    }

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public Scene Templates { get; }
    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    /// <summary>Raised after a scene's objects were built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public SceneDefinition Register(string name, Action<Scene> build)
    {
        if (Find(name) is not null) throw new InvalidOperationException($"Scene '{name}' is already registered.");
        var definition = new SceneDefinition(name, definitions.Count, build);
        definitions.Add(definition);
        return definition;
    }

    public SceneDefinition? Find(string name) => definitions.Find(d => d.Name == name);

    public SceneDefinition? Find(int buildIndex) =>
        buildIndex >= 0 && buildIndex < definitions.Count ? definitions[buildIndex] : null;

    public void LoadScene(string name) => Load(Require(name));

    public void LoadScene(int buildIndex) =>
        Load(Find(buildIndex) ?? throw new ArgumentException($"No scene with build index {buildIndex}.", nameof(buildIndex)));

    public SceneLoadOperation LoadSceneInBackground(string name, bool allowActivation = true)
    {
        var operation = new SceneLoadOperation(Require(name), allowActivation);
        backgroundLoads.Add(operation);
        return operation;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj) => MoveRoot(obj.Transform.Root.SceneObject, Persistent);

    /// <summary>Moves a root object with its children into another scene, activating or deactivating it to match.</summary>
    internal void MoveRoot(SceneObject root, Scene target)
    {
        if (root.Scene == target) return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(target);
        target.AddRoot(root);
        world.Lifecycle.RefreshActivation(root);
    }

    internal void AdvanceBackgroundLoads()
    {
        for (var i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            if (op.Progress < HeldProgress)
            {
                op.Progress = MathF.Min(HeldProgress, op.Progress + BackgroundProgressPerFrame);
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            backgroundLoads.RemoveAt(i--);
            Load(op.Definition);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private SceneDefinition Require(string name) =>
        Find(name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));

    private void Load(SceneDefinition definition)
    {
        var old = ActiveScene;
        for (var i = old.RootList.Count - 1; i >= 0; i--) world.Lifecycle.DestroyNow(old.RootList[i]);
        old.IsLoaded = false;

        var scene = new Scene(world, definition.Name, definition.BuildIndex, loaded: false);
        ActiveScene = scene;
        world.Time.OnSceneLoaded();
        building = scene;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            building = null;
        }
        // Everything exists before the first creation callback runs, so references made by the builder hold.
        scene.IsLoaded = true;
        var roots = scene.RootList.ToArray();
        foreach (var root in roots) world.Lifecycle.RefreshActivation(root);
        SceneLoaded?.Invoke(scene);
    }
}
