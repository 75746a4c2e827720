/*
 * Creation, one-time initialization and hiding pass false to SetAll, and showing passes true;
 * Refresh does nothing here, so an object switched by other code stays that way until the next
 * such call.
 */
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Switches its objects on while its node is shown and off while it is hidden.</summary>
public class GameObjectUIView : Component, IUIView
{
    private const int PathLevels = 5;

    public SceneObject?[] objectsToEnableDisable = [];

    protected override void OnCreate() => SetAll(false);

    public virtual void OneTimeInitialization() => SetAll(false);

    public virtual void Show(object? message) => SetAll(true);

    public virtual void Refresh(object? message) { }

    public virtual void Hide() => SetAll(false);

    private void SetAll(bool active)
    {
        foreach (var obj in objectsToEnableDisable)
        {
            // A missing entry costs a warning and is skipped, so the entries after it are still
            // switched.
            if (obj is null || obj.IsDestroyed)
            {
                DebugLog.LogWarning(SceneObject.PathInHierarchy(PathLevels) + " GameObjectUIView has a null (or destroyed) GameObject");
                continue;
            }
            obj.SetActive(active);
        }
    }
}
