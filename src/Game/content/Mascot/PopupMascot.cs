using System.Numerics;
using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;

namespace Sprintfield.Game.Content;

/// <summary>
/// The mascot on a popup's canvas, standing on a point of its panel: each time the popup opens it waves, then
/// runs on the spot, blinking now and then on a second track.
/// </summary>
internal static class PopupMascot
{
    public static CanvasSkeleton Place(SceneObject panel, Vector2 feetFromBottom)
    {
        var obj = UiKit.Box("Mascot", panel.Transform, new Vector2(0.5f, 0), feetFromBottom, new Vector2(400, 400));
        var skeleton = obj.AddComponent<CanvasSkeleton>();
        skeleton.SkeletonData = MascotSkeleton.Data;
        var player = obj.AddComponent<SkeletonMultiAnimationPlayer>();
        player.skeletonAnimation = new SkeletonAnimationWrapper { skeletonGraphic = skeleton };
        player._sequenceConfigs =
        [
            new SkeletonAnimationPlayer.SequenceConfig
            {
                name = MascotSkeleton.Wave,
                nextSequence = new SkeletonAnimationPlayer.SequencePlayConfig { name = MascotSkeleton.Run, loop = true },
            },
        ];
        player._sequencesOnEnable = [new AnimationPlayConfig { name = MascotSkeleton.Blink, loop = true, track = 1 }];
        var sequence = obj.AddComponent<SkeletonAnimationSequenceController>();
        sequence.animatorComponent = player;
        sequence.animationsSequence = [new SkeletonAnimationPlayer.SequencePlayConfig { name = MascotSkeleton.Wave }];
        return skeleton;
    }
}
