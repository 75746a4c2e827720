using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The loading screen as drawn: a bar and a percentage that glide towards the loading progress, so the fill reads as
/// motion rather than a few jumps.
/// </summary>
public sealed class LoadingScreen : Loading
{
    [Required] public ProgressBarBase? progressBar;
    /// <summary>How much of the bar the fill may cover per second.</summary>
    public float fillPerSecond = 0.6f;
    /// <summary>An empty menu that stands for this screen on its canvas, so a popup shown over it has a menu below.</summary>
    [Required] public MenuController? menu;

    private float target;
    private float shown;
    private int shownPercent = -1;

    public override void OnProgress(float progress) => target = progress;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (menu is not null) GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(menu, null));
    }

    /// <summary>Holds the main scene back while no saved state is installed: its load failed, and the game quits.</summary>
    public override void OnDoneWaitingForLoading()
    {
        if (GameState.IsInitialized)
        {
            base.OnDoneWaitingForLoading();
            return;
        }
        DebugLog.Log("Loading: the main scene stays back, as the saved state could not be loaded");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        shown = MathF.Min(target, shown + fillPerSecond * World.Time.UnscaledDeltaTime);
        if (progressBar is not null) progressBar.CurrentProgress = shown;
        // The text changes only with the whole percentage, so a resting bar formats nothing.
        var percent = (int)MathF.Round(shown * 100);
        if (percent == shownPercent) return;
        shownPercent = percent;
        base.OnProgress(shown);
    }
}
