using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Opens a prepared mail to the support address: the subject names the title, the support type and the version, the
/// body the device. A feedback mail also marks the saved record, once.
/// </summary>
public class SupportMailButton : SimpleButton
{
    public enum SupportType
    {
        Feedback = 0,
        Support = 1,
        Purchase = 2,
        InvalidAccountState = 3,
    }

    [Required] public GameStateManager? gameState;
    /// <summary>The name of a <see cref="SupportType"/> value.</summary>
    public string supportType = nameof(SupportType.Support);
    public string title = "";
    /// <summary>Where the mail goes.</summary>
    public string supportAddress = "";
    /// <summary>The last link opened.</summary>
    public string url = "";

    protected override void OnClick()
    {
        url = MailLinkUtils.Build(supportAddress, GetEmailSubject(), GetEmailBody());
        World.Links.Open(url);
        if (supportType != nameof(SupportType.Feedback) || GameState.Instance is not { SentFeedback: false } state) return;
        state.SentFeedback = true;
        gameState?.Save();
    }

    protected virtual string GetEmailSubject() => title + " - " + supportType + " (" + gameState?.ApplicationVersion + ")";

    protected virtual string GetEmailBody() => "Device: " + GameController.Instance.GetDeviceName();
}
