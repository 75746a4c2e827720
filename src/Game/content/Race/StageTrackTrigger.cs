using Kelto;
using Module.Stages;
using Product;

namespace Sprintfield.Game.Content;

/// <summary>
/// Has the track built at every stage start and announces it; the rivals' spawner takes this over once it exists.
/// </summary>
public sealed class StageTrackTrigger : KeltoBehaviour, IMessageHandler
{
    public StageGenerationController? stageGenerationController;

    protected override void OnCreate() => GlobalMessagesHub.Instance.Subscribe<StageStartedMessage>(this);

    protected override void OnDestroyed()
    {
        GlobalMessagesHub.Instance.Unsubscribe<StageStartedMessage>(this);
        base.OnDestroyed();
    }

    public void OnMessage(object message)
    {
        stageGenerationController!.GenenrateStage();
        GlobalMessagesHub.Instance.Dispatch(StageGeneratedMessage.Instance);
    }
}
