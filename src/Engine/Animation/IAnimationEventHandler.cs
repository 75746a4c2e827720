namespace Sprintfield.Engine.Animation;

/// <summary>A component that hears the animation events of the animator on its object.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
