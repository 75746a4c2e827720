using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Tests.Core;

namespace Sprintfield.Engine.Tests.Animation;

/// <summary>A fresh world with one animated figure (an object with an "Arm" child) and a recorder of its events.</summary>
internal sealed class AnimatorRig : IDisposable
{
    public AnimatorRig(AnimatorController controller)
    {
        var figure = new SceneObject("Figure");
        Arm = new SceneObject("Arm", figure.Transform).Transform;
        Animator = figure.AddComponent<Animator>();
        Animator.Controller = controller;
        Events = figure.AddComponent<EventRecorder>();
    }

    public TestWorld Test { get; } = new();
    public Animator Animator { get; }
    public Transform Arm { get; }
    public EventRecorder Events { get; }

    public void Frames(int count) => Test.Frames(count);

    /// <summary>Plays exactly the given seconds, frame by frame.</summary>
    public void Advance(params float[] steps)
    {
        foreach (var step in steps) Animator.Advance(step);
    }

    public void Dispose() => Test.Dispose();

    /// <summary>A controller of one layer "Base" whose states play the given clips, the first being the default.</summary>
    public static AnimatorController Controller(params AnimationClip[] clips)
    {
        var controller = new AnimatorController("Test");
        var layer = controller.AddLayer("Base");
        foreach (var clip in clips) layer.AddState(clip.Name, clip);
        return controller;
    }

    public sealed class EventRecorder : Component, IAnimationEventHandler
    {
        public readonly List<string> Heard = new();
        public Action<AnimationEvent>? OnHeard;

        public void OnAnimationEvent(AnimationEvent animationEvent)
        {
            Heard.Add(animationEvent.FunctionName);
            OnHeard?.Invoke(animationEvent);
        }
    }
}
