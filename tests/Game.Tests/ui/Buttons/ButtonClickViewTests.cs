/*
 * Clicks a ButtonClickView with the rig's hand-driven pointer and compares the rig's message
 * journal with the expected effects and messages, in order. The later tests read the view's Data,
 * which names the button and its screen. View fields are set in the callback given to the rig's
 * Add, which runs while the object is still inactive, so the view starts with its final settings.
 * xUnit builds a new instance for each case, so each gets its own rig, and disposing it resets the
 * shared statics.
 */
using Kelto;
using Kelto.Audio;
using Kelto.UI;
using Kelto.Vibration;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.UI.Buttons;

public sealed class ButtonClickViewTests : IDisposable
{
    private readonly ButtonRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// After the label come playClickSound, whether the view has its own sound, vibration,
    /// clickVibration and the expected journal. An own sound leaves no journal entry, because the
    /// journal only lends its audio source; that is why the second row starts at the vibration. The
    /// last row configures both effects and switches both off, leaving just the messages.
    /// </summary>
    public static TheoryData<string, bool, bool, VibrationType, bool, string> Effects => new()
    {
        { "nothing configured: the standard click and vibration", true, false, VibrationType.None, true, "click sound,click vibration,first,second" },
        { "its own sound instead of the click", true, true, VibrationType.None, true, "click vibration,first,second" },
        { "its own vibration by name", true, false, VibrationType.HeavyImpact, true, "click sound,vibration:HeavyImpact,first,second" },
        { "sound and vibration off", false, true, VibrationType.HeavyImpact, false, "first,second" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_click_plays_its_sound_and_vibration_then_sends_its_messages_in_order(
        string _, bool playClickSound, bool ownSound, VibrationType vibration, bool clickVibration, string journal)
    {
        var sound = ownSound ? new CountingAudioEvent { name = "pop" } : null;
        rig.Add<ButtonClickView>(view =>
        {
            view.playClickSound = playClickSound;
            view.clickSound = sound;
            view.vibration = vibration;
            view.clickVibration = clickVibration;
            view._clickedMessages = [ButtonRig.Says("first"), ButtonRig.Says("second")];
        });

        rig.Click();

        Assert.Equal(journal, string.Join(",", rig.Messages));
        // The counter stands in for the missing journal entry: one play in the second row, none in
        // the last, where the sound exists but is switched off. Rows without a sound count as 0.
        Assert.Equal(ownSound && playClickSound ? 1 : 0, sound?.PlayCount ?? 0);
    }

    [Fact]
    public void An_entry_that_is_no_message_generator_sends_nothing_and_is_named_once_when_the_button_is_created()
    {
        rig.Add<ButtonClickView>(view => view._clickedMessages = [ButtonRig.Says("first"), "not a generator", null, ButtonRig.Says("last")]);

        rig.Click();
        rig.Click();

        // Two clicks journal everything twice; Distinct keeps first occurrences in order, so this
        // checks which messages are sent and their order, not how often.
        Assert.Equal("click sound,click vibration,first,last", string.Join(",", rig.Messages.Distinct()));
        var errors = rig.Test.Lines.Where(line => line.Type == LogType.Error).Select(line => line.Text).ToList();
        // Two bad entries and two clicks still give two errors, so a click reports nothing more.
        // The numbers in the texts count from zero, and a null entry is described as none.
        Assert.Equal(2, errors.Count);
        Assert.Contains("_clickedMessages #1 is not a message generator (String)", errors[0], StringComparison.Ordinal);
        Assert.Contains("_clickedMessages #2 is not a message generator (none)", errors[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing()
    {
        rig.Add<ButtonClickView>(view => view._clickedMessages = [ButtonRig.Says("first")], interactable: false);

        rig.Click();

        Assert.Empty(rig.Messages);
    }

    /// <summary>
    /// The first number is the length of the name. A name of 60 is cut to its first 50 characters;
    /// 20 + 1 for the dot + 20 = 41 fits with the parent; 30 + 1 + 30 = 61 does not, so the parent
    /// is dropped and the name stays whole.
    /// </summary>
    [Theory]
    [InlineData(60, "Panel", "123456789012345678901234567890123456789012345678901234567890", "12345678901234567890123456789012345678901234567890")]
    [InlineData(20, "12345678901234567890", "abcdefghijabcdefghij", "12345678901234567890.abcdefghijabcdefghij")]
    [InlineData(30, "123456789012345678901234567890", "abcdefghijabcdefghijabcdefghij", "abcdefghijabcdefghijabcdefghij")]
    public void The_click_data_names_the_button_with_its_parent_when_both_fit_in_fifty_characters(int _, string parent, string name, string id)
    {
        var holder = SceneObject.CreateUI(parent, rig.World.Scenes.ActiveScene);
        var view = rig.Add<ButtonClickView>(name: name, parent: holder.Transform);

        Assert.Equal(id, view.Data["id"]);
        Assert.False(view.Data.ContainsKey("menu"));
    }

    [Fact]
    public void The_click_data_names_the_screen_the_button_is_on()
    {
        // The screen sits two levels above the button: menu takes the name of the object with the
        // RootUIController, while id takes only the direct parent, Panel.
        var screen = SceneObject.CreateUI("Win Menu Copy", rig.World.Scenes.ActiveScene);
        screen.AddComponent<Sprintfield.Engine.UI.CanvasGroup>();
        screen.AddComponent<RootUIController>();
        var panel = SceneObject.CreateUI("Panel", screen.Transform);

        var view = rig.Add<ButtonClickView>(name: "Continue", parent: panel.Transform);

        Assert.Equal("Win Menu Copy", view.Data["menu"]);
        Assert.Equal("Panel.Continue", view.Data["id"]);
    }
}
