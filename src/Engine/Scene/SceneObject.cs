using Sprintfield.Engine.UI;

namespace Sprintfield.Engine;

/// <summary>A named node of a scene: a transform, a list of components, a layer and a tag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(2);
    private bool activeSelf = true;
    private int layer;
    private Scene scene;

    /// <summary>Creates a root object in the scene that is being built, or else the active scene.</summary>
    public SceneObject(string name) : this(name, World.Current.Scenes.SceneForNewObjects) { }

    /// <summary>Creates a child of <paramref name="parent"/>, placed at its origin.</summary>
    public SceneObject(string name, Transform parent) : this(name, parent.SceneObject.Scene)
    {
        Transform.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>Creates a root object in the given scene (the template store, for templates).</summary>
    public SceneObject(string name, Scene scene) : this(name, scene, rectTransform: false) { }

    private SceneObject(string name, Scene scene, bool rectTransform)
    {
        Name = name;
        this.scene = scene;
        World = scene.World;
        Transform = rectTransform ? new RectTransform(this) : new Transform(this);
        scene.AddRoot(this);
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>Creates a UI element: a root object of the given scene whose transform is a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateUI(string name, Scene scene) => new(name, scene, rectTransform: true);

    /// <summary>Creates a UI element under <paramref name="parent"/>.</summary>
    public static SceneObject CreateUI(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent.SceneObject.Scene, rectTransform: true);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }

    /// <summary>Creates a UI element at the root of the scene being built, or else the active scene.</summary>
    public static SceneObject CreateUI(string name) => CreateUI(name, World.Current.Scenes.SceneForNewObjects);

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public World World { get; }
    public Transform Transform { get; private set; }
    public Scene Scene => scene;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Platform flags carried for the utilities that filter on them; nothing in the engine reads them.</summary>
    public int HideFlags { get; set; }

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        World.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Swaps in a transform of another kind: only for a copy being built, before it has a parent or children.</summary>
    internal void ReplaceTransform(Transform transform) => Transform = transform;

    /// <summary>Sets the own flag of an object that is not in a loaded scene; no callbacks can be due.</summary>
    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;

    internal bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || IsDestroyed) return false;
        var parent = Transform.Parent;
        return parent is null ? scene.IsLoaded : parent.SceneObject.ActiveInHierarchy;
    }

    internal void MoveToScene(Scene target)
    {
        scene = target;
        foreach (var child in Transform.ChildList) child.SceneObject.MoveToScene(target);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made by the caller; used by cloning and by content builders.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.SceneObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.SceneObject = this;
        components.Add(component);
        World.Lifecycle.Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList) child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first T on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy) t.SceneObject.GetComponents(results);
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.World.Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Destroys a single component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.World.Lifecycle.QueueDestroy(component);
    }

    public static void DestroyNow(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.World.Lifecycle.DestroyNow(obj);
    }

    public static void DestroyNow(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.World.Lifecycle.DestroyNow(component);
    }

    /// <summary>Clones a template (or any object) under <paramref name="parent"/>, keeping its local placement.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Cloner.Clone(original, parent);

    /// <summary>Clones the object of <paramref name="original"/> and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        Cloner.Clone(original, parent);

    public override string ToString() => Name;
}
