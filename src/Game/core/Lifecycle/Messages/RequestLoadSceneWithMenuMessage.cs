using Sprintfield.Engine;

namespace Kelto.Messages;

/// <summary>Loads the named scene and shows the given menu template as its first screen, once.</summary>
public sealed class RequestLoadSceneWithMenuMessage(string scene, SceneObject? menu) : SceneMessageBase(scene)
{
    public SceneObject? Menu { get; } = menu;
}
