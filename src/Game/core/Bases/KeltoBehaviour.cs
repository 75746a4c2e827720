using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Base of most scene components. When the component is destroyed, <see cref="OnDestroyedCallback"/> is called with its
/// scene object: how pools learn that a lent item is gone. Overrides of <see cref="OnDestroyed"/> call the base.
/// </summary>
public abstract class KeltoBehaviour : Component
{
    public virtual Action<SceneObject>? OnDestroyedCallback { get; set; }

    protected override void OnDestroyed() => OnDestroyedCallback?.Invoke(SceneObject);
}
