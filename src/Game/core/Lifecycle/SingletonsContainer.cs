using Sprintfield.Engine;

namespace Kelto;

/// <summary>The object, kept across scene loads, under which objects that must live for the whole process are put.</summary>
public static class SingletonsContainer
{
    public const string Name = "SingletonsContainer";

    private static Transform? holder;

    public static Transform Instance => holder ??= new SceneObject(Name, World.Current.Scenes.Persistent).Transform;

    /// <summary>A root object is kept across loads as it is; any other moves under the holder, keeping its world placement.</summary>
    public static void MakeSingleton(Transform transform)
    {
        if (transform.Parent is null) transform.SceneObject.World.Scenes.KeepAcrossLoads(transform.SceneObject);
        else transform.SetParent(Instance, worldPositionStays: true);
    }

    internal static void ResetForTests() => holder = null;
}
