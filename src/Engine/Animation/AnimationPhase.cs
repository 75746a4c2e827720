using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Animation;

/// <summary>
/// The frame's step between the routine resumes and the late callbacks: enabled animators advance and pose their
/// objects, in creation order, then camera brains place their cameras after their virtual cameras. Late callbacks
/// thus see this frame's pose and camera. An exception from one member is logged and the others go on.
/// </summary>
internal sealed class AnimationPhase(World world)
{
    private readonly PhaseMembers<Animator> animators = new();
    private readonly PhaseMembers<CameraBrain> brains = new();

    /// <summary>The enabled virtual cameras, so a brain finds the live one without walking every scene each frame.</summary>
    public List<VirtualCamera> VirtualCameras { get; } = new();

    public void Add(Animator animator) => animators.Add(animator);
    public void Remove(Animator animator) => animators.Remove(animator);
    public void Add(CameraBrain brain) => brains.Add(brain);
    public void Remove(CameraBrain brain) => brains.Remove(brain);

    public void Run(float deltaTime)
    {
        var count = animators.BeginWalk();
        for (var i = 0; i < count; i++)
        {
            if (animators[i] is not { } animator) continue;
            try
            {
                animator.Advance(deltaTime);
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
        animators.EndWalk();

        count = brains.BeginWalk();
        for (var i = 0; i < count; i++)
        {
            if (brains[i] is not { } brain) continue;
            try
            {
                brain.Place(deltaTime);
            }
            catch (Exception e)
            {
                world.Log.Exception(e);
            }
        }
        brains.EndWalk();
    }
}
