using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>A bar drawn as the fill amount of a filled image.</summary>
public sealed class FilledImageProgressBar : ProgressBarBase
{
    private const int PathLevels = 5;

    [Required] public Image? progressFill;

    protected override void OnCreate() =>
        DebugLog.Assert(progressFill is not null, "No fill image found and 'Progress Fill' not set for " + Transform.PathInHierarchy(PathLevels));

    protected override void ShowCurrentProgress() => progressFill!.FillAmount = CurrentProgress;
}
