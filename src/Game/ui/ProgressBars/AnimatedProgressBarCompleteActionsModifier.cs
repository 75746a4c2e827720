using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// At the end of its bar's animation sends messages, refreshes nodes, switches objects and sets animator triggers,
/// one set for an end short of full and one for full, each entry after its own delay of scaled game time.
/// </summary>
public sealed class AnimatedProgressBarCompleteActionsModifier : Component, IAnimatedProgressBarModifier
{
    public DelayedMessageGenerator[] messagesWhenNotFull = [];
    public DelayedUIControllers[] uiToRefreshWhenNotFull = [];
    public DelayedGameObject[] gameObjectsToToggleWhenNotFull = [];
    public DelayedAnimationTrigger[] animationTriggersWhenNotFull = [];
    public DelayedMessageGenerator[] messagesWhenFull = [];
    public DelayedUIControllers[] uiToRefreshWhenFull = [];
    public DelayedGameObject[] gameObjectsToToggleWhenFull = [];
    public DelayedAnimationTrigger[] animationTriggersWhenFull = [];

    public void OnProgressUpdated(float progress) { }

    public void OnAnimationStart(float startProgress, float targetProgress) { }

    public void OnAnimationCompleteNotFull(float progress) =>
        Run(messagesWhenNotFull, uiToRefreshWhenNotFull, gameObjectsToToggleWhenNotFull, animationTriggersWhenNotFull);

    public void OnAnimationCompleteFull(float progress) =>
        Run(messagesWhenFull, uiToRefreshWhenFull, gameObjectsToToggleWhenFull, animationTriggersWhenFull);

    private void Run(DelayedMessageGenerator[] messages, DelayedUIControllers[] nodes, DelayedGameObject[] objects, DelayedAnimationTrigger[] triggers)
    {
        DelayedActions.Dispatch(this, messages);
        DelayedActions.Refresh(this, nodes);
        DelayedActions.Toggle(this, objects);
        DelayedActions.Trigger(this, triggers);
    }
}
