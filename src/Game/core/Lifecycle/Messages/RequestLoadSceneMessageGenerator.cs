/*
 * Builds a new load request on each call, from the scene name held then.
 */
namespace Kelto.Messages;

public sealed class RequestLoadSceneMessageGenerator : MessageGeneratorBase
{
    public string scene = "";

    public override object New() => new RequestLoadSceneMessage(scene);
}
