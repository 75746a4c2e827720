using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// Puts a camera under a brain whose lowest view follows a target: the race view, which the podium's cameras
/// outrank after the finish. The view takes the camera's lens, so the race looks as the camera was set up. The lens
/// sits on a child of the following rig, so a shake can move it without the rig's following dragging the shake in.
/// </summary>
public static class FollowView
{
    public const int Priority = 10;
    public const string LensName = "Follow View";
    private const string RigName = "Follow Rig";
    // Seconds of the sweep between the race view and the podium's, both ways.
    private const float BlendDuration = 0.8f;

    public static FollowCamera Attach(Camera camera, Transform target)
    {
        camera.SceneObject.AddComponent<CameraBrain>().BlendDuration = BlendDuration;
        var rig = new SceneObject(RigName, camera.SceneObject.Scene);
        var lens = new SceneObject(LensName, rig.Transform).AddComponent<VirtualCamera>();
        lens.Priority = Priority;
        lens.FieldOfView = camera.FieldOfView;
        lens.NearClip = camera.NearClip;
        lens.FarClip = camera.FarClip;
        var follow = rig.AddComponent<FollowCamera>();
        follow.target = target;
        return follow;
    }

    /// <summary>The lens under the rig <see cref="Attach"/> made, which a shake moves.</summary>
    public static Transform Lens(FollowCamera follow) => follow.Transform.Find(LensName)!;
}
