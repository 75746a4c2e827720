namespace Sprintfield.Engine.Skeletal;

/// <summary>A skeleton component that plays animations: its animation state, null until initialised with data.</summary>
public interface IAnimationStateComponent
{
    AnimationState? AnimationState { get; }
}
