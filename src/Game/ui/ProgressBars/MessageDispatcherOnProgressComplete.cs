using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Sends its messages once each time a progress value goes from incomplete to complete (1, or 0 when counting
/// down), as seen at its node's refreshes; a progress already complete at the first refresh sends nothing.
/// </summary>
public sealed class MessageDispatcherOnProgressComplete : UIViewEmptyBase
{
    [Required] public IProgressModel? _progressModel;
    public int progressIndex;
    public IMessageGenerator[] messagesToDispatch = [];
    /// <summary>Complete at 1; false: at 0.</summary>
    public bool progreesToFull = true;

    private bool shouldDispatch;

    public override void Refresh(object? message)
    {
        var p = _progressModel!.GetProgress(progressIndex);
        if (progreesToFull ? p < 1 : p > 0)
        {
            shouldDispatch = true;
            return;
        }
        if (!shouldDispatch) return;
        shouldDispatch = false;
        GlobalMessagesHub.Instance.DispatchAll(messagesToDispatch);
    }
}
