using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto;

/// <summary>
/// Lets an animation send messages: its event "AnimEvent_DispatchMessage" with an integer argument dispatches a new
/// message of that generator on the global hub. An index outside the list does nothing.
/// </summary>
public sealed class AnimationEventMessageDispatcher : Component, IAnimationEventHandler
{
    public List<IMessageGenerator?> messageGenerators = [];

    public void AnimEvent_DispatchMessage(int index)
    {
        if (index < 0 || index >= messageGenerators.Count || IsDestroyed) return;
        var generator = messageGenerators[index] ?? throw new InvalidOperationException(
            $"{SceneObject.Name} (AnimationEventMessageDispatcher): generator #{index} is missing, so its animation event sends nothing");
        GlobalMessagesHub.Instance.Dispatch(generator.New());
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == nameof(AnimEvent_DispatchMessage)) AnimEvent_DispatchMessage(animationEvent.IntParameter);
    }
}
