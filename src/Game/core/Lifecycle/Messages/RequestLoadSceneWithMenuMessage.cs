using Kelto.UI;

namespace Kelto.Messages;

/// <summary>Loads the named scene and shows the given menu template as its first screen, once.</summary>
public sealed class RequestLoadSceneWithMenuMessage(string scene, MenuController? menu) : SceneMessageBase(scene)
{
    public MenuController? Menu { get; } = menu;
}
