/*
 * Makes a fresh pool request per call; its Pool stays null until a dispatch fills it.
 */
using Sprintfield.Engine;

namespace Kelto.Messages;

public sealed class GetGameObjectPoolMessageGenerator : MessageGeneratorBase
{
    public SceneObject? prefab;
    public int poolSize;
    public int increaseBy;

    public override object New() => new GetGameObjectPoolMessage(prefab!, poolSize, increaseBy);
}
