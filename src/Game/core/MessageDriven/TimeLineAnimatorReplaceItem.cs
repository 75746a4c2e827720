namespace Kelto;

/// <summary>Names the timeline output (its stream name) that the chosen animator is bound to.</summary>
[Serializable]
public sealed class TimeLineAnimatorReplaceItem
{
    public TimeLineAnimatorReplaceName TimeLineAnimatorReplaceName;
    public string BindingName = "";
}
