using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Sets its bar to one progress value of its model whenever its node is shown or refreshed.</summary>
public sealed class ProgressBarView : UIViewEmptyBase
{
    [Required] public ProgressBarBase? progressBar;
    [Required] public IProgressModel? progressModel;
    public int progressIndex;
    /// <summary>Shows 1 - p.</summary>
    public bool flipProgressDirection;

    public override void Show(object? message) => Refresh(message);

    public override void Refresh(object? message)
    {
        var p = progressModel!.GetProgress(progressIndex);
        progressBar!.CurrentProgress = flipProgressDirection ? 1 - p : p;
    }
}
