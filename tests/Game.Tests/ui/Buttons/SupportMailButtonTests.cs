/*
 * Clicks a SupportMailButton twice for each support type and checks the mail link it opens, the
 * SentFeedback mark and the number of saves. Saves are let through before the baseline is read and
 * after each click, so the difference counts only what the clicks caused.
 */
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Services.RateUs;

namespace Sprintfield.Game.Tests.UI.Buttons;

public sealed class SupportMailButtonTests
{
    [Theory]
    [InlineData("Feedback", true, 1)]
    [InlineData("Support", false, 0)]
    [InlineData("Purchase", false, 0)]
    public void The_mail_names_title_type_version_and_device_and_only_feedback_marks_the_record_once(string supportType, bool sentFeedback, int saves)
    {
        using var rig = new LinkRig();
        var button = Button(rig, supportType);
        rig.LetSavesThrough();
        var savesBefore = rig.Saves;

        Click(button);
        rig.LetSavesThrough();
        Click(button);
        rig.LetSavesThrough();

        // The subject decodes to "Racer - Feedback (2.0)" for the first case. The device text
        // holds "&cc=", which must arrive escaped as %26cc%3D so that it stays in the body instead
        // of starting another mail field.
        var mail = "mailto:help@x.example?subject=Racer%20%2D%20" + supportType + "%20%282.0%29&body=Device%3A%20Pixel%207%26cc%3Dall@x.example";
        Assert.Equal([mail, mail], rig.Opened);
        Assert.Equal(mail, button.url);
        Assert.Equal(sentFeedback, rig.State.SentFeedback);
        Assert.Equal(savesBefore + saves, rig.Saves);
    }

    private static SupportMailButton Button(LinkRig rig, string supportType)
    {
        var obj = SceneObject.CreateUI("Support", rig.Start.World.Scenes.ActiveScene);
        obj.SetActive(false);
        obj.AddComponent<Button>();
        var mail = obj.AddComponent<SupportMailButton>();
        mail.gameState = rig.Start.Manager;
        mail.supportType = supportType;
        mail.title = "Racer";
        mail.supportAddress = "help@x.example";
        obj.SetActive(true);
        return mail;
    }

    /// <summary>
    /// Raises the button's event directly, with no pointer or frame involved.
    /// </summary>
    private static void Click(SupportMailButton mail) => mail.GetComponent<Button>()!.Clicked.Invoke();
}
