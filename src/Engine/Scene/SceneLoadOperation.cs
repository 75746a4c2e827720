namespace Sprintfield.Engine;

/// <summary>
/// A background scene load. Progress climbs over a few frames and holds at 0.9 until
/// <see cref="AllowSceneActivation"/> is set; the scene then replaces the active one at the next frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, bool allowActivation)
    {
        Definition = definition;
        AllowSceneActivation = allowActivation;
    }

    internal SceneDefinition Definition { get; }
    public bool AllowSceneActivation { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
