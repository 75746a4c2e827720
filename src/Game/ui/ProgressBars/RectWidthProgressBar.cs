using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// A bar drawn as the width of its fill, from <see cref="minWidth"/> at 0 to the width the fill was laid out with at
/// 1 (measured when the bar is first enabled). A fill of no width is switched off.
/// </summary>
public sealed class RectWidthProgressBar : ProgressBarBase
{
    private const int PathLevels = 5;

    [Required] public Image? progressFill;
    /// <summary>The width at progress 0.</summary>
    public float minWidth;
    /// <summary>The full width once measured; negative until then.</summary>
    public float originalProgress = -1;

    protected override void OnCreate() =>
        DebugLog.Assert(progressFill is not null, "No fill image found and 'Progress Fill' not set for " + Transform.PathInHierarchy(PathLevels));

    protected override void OnEnable()
    {
        if (originalProgress >= 0 || progressFill is null) return;
        originalProgress = UIUtils.GetRectWidth(progressFill.RectTransform);
        StoredProgress = 1;
    }

    protected override void ShowCurrentProgress()
    {
        var fill = progressFill!;
        var width = minWidth + CurrentProgress * (originalProgress - minWidth);
        UIUtils.SetWidth(fill.RectTransform, width);
        fill.Enabled = !MathsUtils.Approximately(width, 0);
    }
}
