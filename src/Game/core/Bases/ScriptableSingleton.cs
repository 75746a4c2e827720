/*
 * Each T has its own static instance, set by OnGameAwake and asserted by Instance, so an override
 * that skips the base call leaves it unset.
 */
namespace Kelto;

/// <summary>A controller reachable through a static instance from its <see cref="ScriptableController.OnGameAwake"/> on.</summary>
public abstract class ScriptableSingleton<T> : ScriptableController where T : ScriptableSingleton<T>
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            DebugLog.Assert(instance is not null, typeof(T).Name + " instance not initialized before it is accessed! Probably need to register all the ScriptableControllers in the GameController");
            return instance!;
        }
    }

    public static bool IsInitialized => instance is not null;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        // The cast needs the class to pass itself as T; a later awake replaces the instance.
        instance = (T)this;
    }

    internal static void ResetForTests() => instance = null;
}
