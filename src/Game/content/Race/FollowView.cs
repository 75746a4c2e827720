using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// Puts a camera under a brain whose lowest view follows a target: the race view, which the podium's cameras
/// outrank after the finish. The view takes the camera's lens, so the race looks as the camera was set up.
/// </summary>
public static class FollowView
{
    public const int Priority = 10;
    // Seconds of the sweep between the race view and the podium's, both ways.
    private const float BlendDuration = 0.8f;

    public static FollowCamera Attach(Camera camera, Transform target)
    {
        camera.SceneObject.AddComponent<CameraBrain>().BlendDuration = BlendDuration;
        var view = new SceneObject("Follow View", camera.SceneObject.Scene);
        var lens = view.AddComponent<VirtualCamera>();
        lens.Priority = Priority;
        lens.FieldOfView = camera.FieldOfView;
        lens.NearClip = camera.NearClip;
        lens.FarClip = camera.FarClip;
        var follow = view.AddComponent<FollowCamera>();
        follow.target = target;
        return follow;
    }
}
