using Kelto.Collections;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// A model brought up to date before each draw decision of its node, reading the bag that the root UI or list item
/// above it was shown with.
/// </summary>
public abstract class InitializableModel : Component, IInitializableModel
{
    private const int PathLevels = 10;

    /// <summary>Set for a model placed in an object created at run time, where an unset bag is expected.</summary>
    public bool isDynamicallyLoaded;
    public ParametersModelComponent? parameters;

    public ParametersModelComponent? Parameters => parameters;

    protected override void OnCreate()
    {
        if (parameters is not null) return;
        var text = string.Format("PERFORMANCE: {0} ({1}) parameters not serialized. Touch it and save the prefab", SceneObject.PathInHierarchy(PathLevels), GetType().Name);
        if (isDynamicallyLoaded) DebugLog.Log(text);
        else DebugLog.LogWarning(text);
        FetchParameters();
    }

    public abstract void Initialize();

    private void FetchParameters()
    {
        var owner = GetComponentInParent<IParametersModelOwner>(includeInactive: true);
        if (isDynamicallyLoaded && owner is RootUIController)
        {
            DebugLog.LogWarning(string.Format("{0} ({1}) marked as dynamically loaded but it seems to be inside a root UI prefab", SceneObject.PathInHierarchy(PathLevels), GetType().Name));
        }
        if (owner is not null) parameters = owner.Parameters as ParametersModelComponent;
    }
}
