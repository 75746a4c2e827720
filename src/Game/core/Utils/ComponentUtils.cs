using Sprintfield.Engine;

namespace Kelto.Utils;

/// <summary>
/// Fills component references lazily or with an assertion, searches below and above objects, and clones
/// templates in the one way the game relies on. The children and parents searches include the object itself.
/// </summary>
public static class ComponentUtils
{
    private const int AssertPathLevels = 10;
    private const int HideFlagNotEditable = 8;
    private const int HideFlagHideAndDontSave = 61;

    public static void InitReferenceToComponent<T>(SceneObject go, ref T? value) where T : Component =>
        InitReferenceToInterface(go, ref value);

    public static void InitReferenceToComponentInChildren<T>(SceneObject go, ref T? value) where T : Component =>
        InitReferenceToInterfaceInChildren(go, ref value);

    public static void InitReferenceToComponentInParent<T>(SceneObject go, ref T? value) where T : Component =>
        InitReferenceToInterfaceInParent(go, ref value);

    /// <summary>Only when the reference is still empty: the first T on the object, or null.</summary>
    public static void InitReferenceToInterface<T>(SceneObject go, ref T? value) where T : class =>
        value ??= go.GetComponent<T>();

    public static void InitReferenceToInterfaceInChildren<T>(SceneObject go, ref T? value) where T : class =>
        value ??= go.GetComponentInChildren<T>();

    public static void InitReferenceToInterfaceInParent<T>(SceneObject go, ref T? value) where T : class =>
        value ??= go.GetComponentInParent<T>();

    /// <summary>Always looks the component up again, then asserts it was found.</summary>
    public static void AssertReferenceToComponentInChildren<T>(SceneObject go, ref T? value) where T : Component
    {
        value = go.GetComponentInChildren<T>();
        DebugLog.Assert(value is not null, "Missing " + typeof(T).FullName + " in children for " + go.PathInHierarchy(AssertPathLevels));
    }

    public static void AssertReferenceToComponentInParent<T>(SceneObject go, ref T? value) where T : Component
    {
        value = go.GetComponentInParent<T>();
        DebugLog.Assert(value is not null, "Missing " + typeof(T).FullName + " in parent for " + go.PathInHierarchy(AssertPathLevels));
    }

    public static T? GetComponentInParent<T>(SceneObject child, bool includeInactive) where T : class =>
        child.GetComponentInParent<T>(includeInactive);

    /// <summary>The first T among the object and its descendants whose object has that name.</summary>
    public static T? FindChildComponent<T>(SceneObject parent, string name, bool includeInactive) where T : Component
    {
        foreach (var candidate in parent.GetComponentsInChildren<T>(includeInactive))
        {
            if (candidate.SceneObject.Name == name) return candidate;
        }
        return null;
    }

    /// <summary>T on the object itself, else the first found below it, depth first, active or not.</summary>
    public static T? FindChildComponent<T>(Transform parentTransform) where T : class
    {
        var own = parentTransform.SceneObject.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in parentTransform.Children)
        {
            var found = FindChildComponent<T>(child);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The T of every descendant that has one, depth first, each child before its own descendants.</summary>
    public static List<T> GetChildrenWithComponent<T>(Transform parentTransform) where T : class
    {
        var results = new List<T>();
        CollectDescendants(parentTransform, results);
        return results;
    }

    /// <summary>
    /// Writes each descendant object that has a component of the type into the array from the index on, until
    /// it is full; returns the next free index.
    /// </summary>
    public static int GetChildrenWithComponent(Transform parentTransform, Type type, SceneObject[] children, int startFromIndex)
    {
        var next = startFromIndex;
        foreach (var child in parentTransform.Children)
        {
            if (next >= children.Length) return next;
            if (HasComponentOfType(child.SceneObject, type)) children[next++] = child.SceneObject;
            next = GetChildrenWithComponent(child, type, children, next);
        }
        return next;
    }

    /// <summary>True when the parent is the object itself or one of its ancestors.</summary>
    public static bool IsChildOf(SceneObject go, SceneObject? parent) => parent is not null && go.Transform.IsChildOf(parent.Transform);

    /// <summary>Every loaded T, templates and inactive objects included, except objects flagged as not editable or hidden.</summary>
    public static List<T> FindAllObjectsOfType<T>() where T : class
    {
        var scenes = World.Current.Scenes;
        var found = new List<T>();
        foreach (var scene in new[] { scenes.ActiveScene, scenes.Persistent, scenes.Templates })
        {
            foreach (var root in scene.RootObjects) root.GetComponentsInChildren(found, includeInactive: true);
        }
        found.RemoveAll(static item => item is Component { SceneObject.HideFlags: HideFlagNotEditable or HideFlagHideAndDontSave });
        return found;
    }

    /// <summary>
    /// Clones the template under the parent with its exact name and local placement. The template is inactive
    /// while it is cloned, so the clone starts inactive and, unless asked to be active, none of its components
    /// has been created yet.
    /// </summary>
    public static T InstantiatePrefab<T>(T prefab, Transform? parentTransform, bool createActive) where T : Component
    {
        var template = prefab.SceneObject;
        var wasActive = template.ActiveSelf;
        template.SetActive(false);
        T clone;
        try
        {
            clone = SceneObject.Instantiate(prefab, parentTransform);
            clone.SceneObject.Name = template.Name;
        }
        finally
        {
            template.SetActive(wasActive);
        }
        if (createActive) clone.SceneObject.SetActive(true);
        return clone;
    }

    public static T Duplicate<T>(T prototype, Transform? parentTransform, bool createActive) where T : Component =>
        InstantiatePrefab(prototype, parentTransform, createActive);

    /// <summary>Clones a plain object with the asked active flag, then attaches it keeping its local placement.</summary>
    public static SceneObject InstantiatePrefab(SceneObject prefab, Transform? parentTransform, bool createActive)
    {
        var wasActive = prefab.ActiveSelf;
        prefab.SetActive(createActive);
        SceneObject clone;
        try
        {
            clone = SceneObject.Instantiate(prefab);
        }
        finally
        {
            prefab.SetActive(wasActive);
        }
        if (parentTransform is not null) clone.Transform.SetParent(parentTransform, worldPositionStays: false);
        return clone;
    }

    public static T InstantiatePrefabFromPath<T>(string resourcePath, Transform? parentTransform, bool createActive) where T : Component
    {
        var prefab = World.Current.Resources.Load<T>(resourcePath);
        DebugLog.Assert(prefab is not null, "No prefab at " + resourcePath);
        return InstantiatePrefab(prefab!, parentTransform, createActive);
    }

    /// <summary>Detaches every child at once, last first; their destruction completes at the end of the frame.</summary>
    public static void DestroyChildren(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            child.SetParent(null, worldPositionStays: false);
            SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>Destroys every child at once, first to last.</summary>
    public static void DestroyChildrenImmediate(Transform parent)
    {
        // A snapshot, not "until none is left": a child already destroyed stays listed and would loop forever.
        foreach (var child in parent.Children.ToArray()) SceneObject.DestroyNow(child.SceneObject);
    }

    /// <summary>Puts the object and everything under it on the layer.</summary>
    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children) SetLayerRecursively(child.SceneObject, layer);
    }

    private static void CollectDescendants<T>(Transform parent, List<T> results) where T : class
    {
        foreach (var child in parent.Children)
        {
            var component = child.SceneObject.GetComponent<T>();
            if (component is not null) results.Add(component);
            CollectDescendants(child, results);
        }
    }

    private static bool HasComponentOfType(SceneObject obj, Type type)
    {
        foreach (var component in obj.Components)
        {
            if (type.IsInstanceOfType(component)) return true;
        }
        return false;
    }
}
