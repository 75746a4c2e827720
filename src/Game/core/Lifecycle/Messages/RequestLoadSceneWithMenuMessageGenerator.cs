using Sprintfield.Engine;

namespace Kelto.Messages;

public sealed class RequestLoadSceneWithMenuMessageGenerator : MessageGeneratorBase
{
    public string scene = "";
    public SceneObject? menu;

    public override object New() => new RequestLoadSceneWithMenuMessage(scene, menu);
}
