/*
 * Plays scripted presses, moves, releases and hides against a ButtonHoldView and checks which
 * messages and effects each step adds to the rig's journal. A press sends its own messages, and
 * the release that ends it sends either the inside or the outside ones, followed by the release
 * effects. The shared Messages helper gives the three lists recognisable names before the view is
 * activated.
 */
using Kelto.Audio;
using Kelto.UI;
using Kelto.Vibration;

namespace Sprintfield.Game.Tests.UI.Buttons;

public sealed class ButtonHoldViewTests : IDisposable
{
    private readonly ButtonRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Steps are split at "; ". In the journal a comma joins what one step sent and a bar separates
    /// steps, and a step that sends nothing leaves no part: "press; off; release" has three steps
    /// but two parts. When hidden while held, the view reports outside at the hide, and the later
    /// release adds nothing.
    /// </summary>
    public static TheoryData<string, string, string> Holds => new()
    {
        { "released on the button", "press; release", "pressed | inside,click sound,click vibration" },
        { "dragged off and released", "press; off; release", "pressed | outside,click sound,click vibration" },
        { "dragged off and back before the release", "press; off; on; release", "pressed | inside,click sound,click vibration" },
        { "hidden while held", "press; hide; release", "pressed | outside,click sound,click vibration" },
        { "hidden while not held", "hide", "" },
        { "released twice", "press; release; press; release", "pressed | inside,click sound,click vibration | pressed | inside,click sound,click vibration" },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hold_reports_its_press_and_one_release_inside_or_outside_with_the_release_effects(string _, string steps, string journal)
    {
        var view = rig.Add<ButtonHoldView>(Messages);

        var said = new List<string>();
        foreach (var step in steps.Split("; "))
        {
            // The count before the step marks where its new messages begin, so each one is
            // credited to the step that caused it.
            var before = rig.Messages.Count;
            switch (step)
            {
                case "press": rig.Press(ButtonRig.OnTheButton); break;
                case "off": rig.MoveTo(ButtonRig.OffTheButton); break;
                case "on": rig.MoveTo(ButtonRig.OnTheButton); break;
                case "release": rig.Release(); break;
                case "hide": view.Hide(); break;
            }
            if (rig.Messages.Count > before) said.Add(string.Join(",", rig.Messages.Skip(before)));
        }

        Assert.Equal(journal, string.Join(" | ", said));
        // Each script ends with the hold over, including the one that hides the view in the middle
        // of it.
        Assert.False(view.IsPressed);
    }

    [Fact]
    public void Its_own_sounds_and_vibrations_take_the_place_of_the_standard_ones_and_a_press_without_them_is_silent()
    {
        var press = new CountingAudioEvent { name = "press" };
        var release = new CountingAudioEvent { name = "release" };
        rig.Add<ButtonHoldView>(view =>
        {
            Messages(view);
            view.pressSound = press;
            view.releaseSound = release;
            view.pressVibration = VibrationType.LightImpact;
            view.releaseVibration = VibrationType.SoftImpact;
        });

        rig.Click();

        // Here the messages come before the effects, at the press as well as at the release. The
        // two sounds do not show in the journal, so their play counts are checked separately.
        Assert.Equal("pressed,vibration:LightImpact,inside,vibration:SoftImpact", string.Join(",", rig.Messages));
        Assert.Equal((1, 1), (press.PlayCount, release.PlayCount));
    }

    [Fact]
    public void With_sound_and_vibration_off_only_the_messages_are_sent()
    {
        rig.Add<ButtonHoldView>(view =>
        {
            Messages(view);
            view.playClickSound = false;
            view.clickVibration = false;
            // A named vibration is set on purpose: with clickVibration off it must stay silent
            // too, not only the standard one.
            view.pressVibration = VibrationType.LightImpact;
        });

        rig.Click();

        Assert.Equal("pressed,inside", string.Join(",", rig.Messages));
    }

    [Fact]
    public void A_press_on_a_button_that_is_not_interactable_does_nothing_and_neither_does_its_release()
    {
        var view = rig.Add<ButtonHoldView>(Messages, interactable: false);

        rig.Click();

        Assert.Empty(rig.Messages);
        Assert.False(view.IsPressed);
    }

    /// <summary>
    /// Serves directly as the set-up callback or is called inside a longer one, so it runs before
    /// the view's object becomes active.
    /// </summary>
    private static void Messages(ButtonHoldView view)
    {
        view._pressedMessages = [ButtonRig.Says("pressed")];
        view._releasedInsideMessages = [ButtonRig.Says("inside")];
        view._releasedOutsideMessages = [ButtonRig.Says("outside")];
    }
}
