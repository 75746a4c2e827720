using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// A pooled item (a component of a <see cref="KeltoBehaviour"/> kind). The pool activates it with arguments when lending
/// it and tells it with <see cref="ReturnSelf"/> when taking it back; the item then clears itself and, as a rule,
/// switches its object off. Switching itself off does not return it: only the pool's return, or being destroyed, does.
/// </summary>
public interface IPoolable
{
    Action<SceneObject>? OnDestroyedCallback { get; set; }

    /// <summary>Takes the item's arguments; answers how many it used (the pool ignores it).</summary>
    int Activate(object[] activateParams);

    void ReturnSelf();
}
