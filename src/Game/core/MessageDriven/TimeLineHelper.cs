using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto;

/// <summary>Binds an animator made at run time (the player's runner, say) to the timeline track that should drive it.</summary>
public sealed class TimeLineHelper : Component
{
    public List<TimeLineAnimatorReplaceItem> timeLineAnimatorReplaceItems = [];

    private PlayableDirector? playableDirector;

    protected override void OnCreate() => playableDirector = GetComponent<PlayableDirector>();

    /// <exception cref="NotImplementedException">No item names a binding for <paramref name="name"/>.</exception>
    public string GetName(TimeLineAnimatorReplaceName name)
    {
        foreach (var item in timeLineAnimatorReplaceItems)
            if (item.TimeLineAnimatorReplaceName == name) return item.BindingName;
        throw new NotImplementedException($"{SceneObject.Name} (TimeLineHelper) names no timeline binding for {name}");
    }

    /// <summary>Every output of the timeline whose stream is named for <paramref name="name"/> gets the animator.</summary>
    public void ReplaceTimeLineAnimators(TimeLineAnimatorReplaceName name, Animator animator)
    {
        if (playableDirector?.PlayableAsset is not { } timeline)
        {
            World.Log.Warning($"{SceneObject.Name} (TimeLineHelper) has no timeline to bind {animator.Name} to");
            return;
        }
        foreach (var binding in timeline.Outputs)
        {
            World.Log.Info("*****");
            World.Log.Info(binding.ToString());
            World.Log.Info(binding.StreamName);
            if (binding.StreamName == GetName(name)) playableDirector.SetGenericBinding(binding.SourceObject, animator);
        }
    }
}
