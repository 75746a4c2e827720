/*
 * Builds a new request on each call from the scene name and menu held then; the menu may be null.
 */
using Kelto.UI;

namespace Kelto.Messages;

public sealed class RequestLoadSceneWithMenuMessageGenerator : MessageGeneratorBase
{
    public string scene = "";
    public MenuController? menu;

    public override object New() => new RequestLoadSceneWithMenuMessage(scene, menu);
}
