using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Skeletal;

/// <summary>The skeleton and animation state one skeleton component plays, and its frame step.</summary>
internal sealed class SkeletonPlayback
{
    public Skeleton? Skeleton { get; private set; }
    public AnimationState? State { get; private set; }

    /// <summary>
    /// Makes the skeleton from the data in the initial skin and setup pose. The animation state is kept (emptied)
    /// while the data stays the same, so those listening to it still hear it.
    /// </summary>
    public void Initialize(SkeletonData? data, string initialSkin, bool overwrite, ILogSink log, string owner)
    {
        if (Skeleton is not null && Skeleton.Data == data && !overwrite) return;
        if (data is null)
        {
            Skeleton = null;
            State = null;
            return;
        }
        var skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(initialSkin))
        {
            if (data.FindSkin(initialSkin) is { } skin) skeleton.SetSkin(skin);
            else log.Warning($"Skeleton '{owner}' has no skin '{initialSkin}'; it shows the default skin.");
        }
        skeleton.SetSlotsToSetupPose();
        skeleton.UpdateWorldTransform();
        Skeleton = skeleton;
        if (State?.Data == data) State.ClearTracks();
        else State = new AnimationState(data);
    }

    public void Update(ISkeletonComponent owner, float deltaTime, Action<ISkeletonComponent>? updateLocal)
    {
        if (Skeleton is not { } skeleton || State is not { } state) return;
        state.Update(deltaTime);
        state.Apply(skeleton);
        updateLocal?.Invoke(owner);
        skeleton.UpdateWorldTransform();
    }
}
