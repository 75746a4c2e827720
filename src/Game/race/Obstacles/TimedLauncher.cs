using System.Numerics;
using Kelto;
using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Product;

/// <summary>
/// A pad on which runners gather while its count animation runs, slowed so that one count lasts
/// <see cref="launchInterval"/>; the count's end starts the launch animation at normal speed, whose first moment
/// throws everyone on the pad by <see cref="launchVector"/>. A rival that steps off during the launch is thrown all
/// the same; the player who steps off is not. The animation events drive it: <see cref="OnCountFinishEvent"/>,
/// <see cref="OnLaunchAnimationBeginEvent"/>, <see cref="OnLaunchAnimationFinishEvent"/>.
/// </summary>
public sealed class TimedLauncher : Component, ILauncher, IAnimationEventHandler
{
    public const string OnCountFinishEvent = "AnimEvent_OnCountFinish";
    public const string OnLaunchAnimationBeginEvent = "AnimEvent_OnLaunchAnimationBegin";
    public const string OnLaunchAnimationFinishEvent = "AnimEvent_OnLaunchAnimationFinish";

    [Required] public Animator? animatorComponent;
    public Vector3 launchVector;
    public AnimatorState launchCountAnimationState = new();
    public float launchInterval = 3f;

    // Sized for the largest field, so gathering a crowd never grows it mid-race.
    private readonly List<Runner> runnersOnLauncher = new(16);
    private float launchCountAnimationSpeed;
    private LauncherState currentLauncherState;

    public Vector3 LaunchVector => launchVector;
    public LauncherState CurrentLauncherState => currentLauncherState;
    public float LaunchCountAnimationSpeed => launchCountAnimationSpeed;
    public IReadOnlyList<Runner> RunnersOnLauncher => runnersOnLauncher;

    protected override void OnCreate()
    {
        var animator = animatorComponent!;
        var clip = FindCountClip(animator);
        if (clip is null)
        {
            // Counting at speed 0 would hold the crowd on the pad for ever: count at the clip's own pace instead.
            DebugLog.LogError("Timed launcher " + Name + " has no clip named " + launchCountAnimationState.Name + ": it counts at normal speed");
            launchCountAnimationSpeed = 1f;
        }
        else
        {
            launchCountAnimationSpeed = clip.Length / launchInterval;
        }
        animator.Speed = launchCountAnimationSpeed;
        runnersOnLauncher.Clear();
        currentLauncherState = LauncherState.Countdown;
    }

    public void OnLauncherTouched(Runner runner)
    {
        if (!runnersOnLauncher.Contains(runner)) runnersOnLauncher.Add(runner);
    }

    public void OnLauncherExited(Runner runner)
    {
        if (currentLauncherState == LauncherState.Launch && !runner.SceneObject.CompareTag(Runner.PlayerTag)) return;
        runnersOnLauncher.Remove(runner);
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.FunctionName)
        {
            case OnCountFinishEvent:
                currentLauncherState = LauncherState.Launch;
                animatorComponent!.Speed = 1f;
                break;
            case OnLaunchAnimationBeginEvent:
                foreach (var runner in runnersOnLauncher)
                    if (!runner.IsDestroyed) runner.Jump(launchVector);
                runnersOnLauncher.Clear();
                break;
            case OnLaunchAnimationFinishEvent:
                currentLauncherState = LauncherState.Countdown;
                animatorComponent!.Speed = launchCountAnimationSpeed;
                break;
        }
    }

    private AnimationClip? FindCountClip(Animator animator)
    {
        var clips = animator.Controller?.AnimationClips;
        if (clips is null) return null;
        foreach (var clip in clips)
            if (clip.Name == launchCountAnimationState.Name) return clip;
        return null;
    }
}
