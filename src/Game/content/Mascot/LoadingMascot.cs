using System.Numerics;
using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.Skeletal;

namespace Sprintfield.Game.Content;

/// <summary>
/// The loading screen's world: an orthographic camera 10 units tall and the mascot running on the spot, its feet at
/// 36 % of the screen's height, blinking now and then on a second track.
/// </summary>
internal static class LoadingMascot
{
    public const float ViewHeight = 10;
    private const float FeetHeight = 0.36f;
    // The mascot is about 360 skeleton units tall: some 2.2 units here.
    private const float Scale = 0.006f;

    public static WorldSkeleton Place(Scene scene, Color background)
    {
        var camera = new SceneObject("Camera", scene).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHeight / 2;
        camera.Background = background;

        var mascot = new SceneObject("Mascot", scene);
        mascot.SetActive(false);
        mascot.Transform.Position = new Vector3(0, (FeetHeight - 0.5f) * ViewHeight, 0);
        mascot.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var skeleton = mascot.AddComponent<WorldSkeleton>();
        skeleton.SkeletonData = MascotSkeleton.Data;
        var player = mascot.AddComponent<SkeletonMultiAnimationPlayer>();
        player.skeletonAnimation = new SkeletonAnimationWrapper { skeletonAnimation = skeleton };
        player._sequencesOnEnable =
        [
            new AnimationPlayConfig { name = MascotSkeleton.Run, loop = true, track = 0 },
            new AnimationPlayConfig { name = MascotSkeleton.Blink, loop = true, track = 1 },
        ];
        mascot.SetActive(true);
        return skeleton;
    }
}
