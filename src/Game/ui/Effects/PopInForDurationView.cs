using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;

namespace Kelto.UI;

/// <summary>
/// Pops something in for a while: a refresh by its message sets the animator's bool on, and after the duration of
/// scaled game time (counted while its node is shown) sets it off again. A new refresh meanwhile starts the time over.
/// </summary>
public sealed class PopInForDurationView : UIViewWithUpdate, IRefreshUIMessagesSubscriber
{
    [Required] public IMessagePredicate? popInMessage;
    /// <summary>Seconds of scaled game time.</summary>
    public float showUIDuration = 1.5f;
    [Required] public Animator? animator;
    public AnimatorParameter isShownBool = new();

    private float startTime;
    private bool isCounting;
    private Type? type;

    protected override void OnCreate()
    {
        base.OnCreate();
        isShownBool.AssertExists(animator!);
        isShownBool.CacheHash();
        type = popInMessage!.GetMessageType();
    }

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(type!);

    public override void Refresh(object? message)
    {
        if (message is not null) StartTimeCounter();
    }

    /// <summary>Starts the pop-in as a refresh by its message does.</summary>
    public void StartTimeCounter()
    {
        startTime = World.Time.Time;
        isCounting = true;
        animator!.SetBool(isShownBool, true);
    }

    protected override void OnUpdate()
    {
        if (!isCounting || World.Time.Time - startTime <= showUIDuration) return;
        animator!.SetBool(isShownBool, false);
        isCounting = false;
    }
}
