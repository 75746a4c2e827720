using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The loading screen as drawn: a bar and a percentage that glide towards the loading progress, so the fill reads as
/// motion rather than a few jumps.
/// </summary>
public sealed class LoadingScreen : Loading
{
    public ScreenRect? progressFill;
    /// <summary>The fill's width, as a fraction of the screen, at 100 %.</summary>
    public float fullWidth = 0.7f;
    /// <summary>How much of the bar the fill may cover per second.</summary>
    public float fillPerSecond = 0.6f;

    private float target;
    private float shown;
    private int shownPercent = -1;

    public override void OnProgress(float progress) => target = progress;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        shown = MathF.Min(target, shown + fillPerSecond * World.Time.UnscaledDeltaTime);
        if (progressFill is not null) progressFill.Size = progressFill.Size with { X = fullWidth * shown };
        // The text changes only with the whole percentage, so a resting bar formats nothing.
        var percent = (int)MathF.Round(shown * 100);
        if (percent == shownPercent) return;
        shownPercent = percent;
        base.OnProgress(shown);
    }
}
