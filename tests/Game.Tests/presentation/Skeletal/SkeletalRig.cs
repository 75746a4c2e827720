using Kelto.Animation;
using Sprintfield.Engine;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation.Skeletal;

/// <summary>A fresh world and the small test figure, put on scene objects the way the game's content does.</summary>
internal sealed class SkeletalRig : IDisposable
{
    public CoreTestWorld Test { get; } = new();
    public SkeletonData Data { get; } = SkeletonFixture.Data();

    /// <summary>An object built inactive, so the components are set up before they are created, then switched on.</summary>
    public SceneObject Build(string name, Action<SceneObject> setup, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name, Test.World.Scenes.ActiveScene) : new SceneObject(name, parent);
        obj.SetActive(false);
        setup(obj);
        obj.SetActive(true);
        return obj;
    }

    public WorldSkeleton Skeleton(SceneObject obj)
    {
        var skeleton = obj.AddComponent<WorldSkeleton>();
        skeleton.SkeletonData = Data;
        return skeleton;
    }

    /// <summary>A figure with a player; <paramref name="beforeFirstFrame"/> runs once the skeleton exists, before the player's first frame.</summary>
    public (WorldSkeleton Skeleton, T Player) Figure<T>(SkeletonAnimationPlayer.SequenceConfig[]? configs = null, Action<WorldSkeleton>? beforeFirstFrame = null)
        where T : SkeletonAnimationPlayer, new()
    {
        WorldSkeleton skeleton = null!;
        T player = null!;
        Build("Figure", obj =>
        {
            skeleton = Skeleton(obj);
            player = obj.AddComponent<T>();
            player.skeletonAnimation = new SkeletonAnimationWrapper { skeletonAnimation = skeleton };
            player._sequenceConfigs = configs;
        });
        beforeFirstFrame?.Invoke(skeleton);
        Test.Frames(1);
        return (skeleton, player);
    }

    /// <summary>Frames of 1/60 s until the given seconds have passed.</summary>
    public void Seconds(float seconds) => Test.Frames((int)MathF.Ceiling(seconds * 60));

    public void Dispose() => Test.Dispose();
}
