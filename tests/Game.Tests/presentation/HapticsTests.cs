/*
 * Sends vibration requests through the global message hub and checks what the controller hands to
 * a recording haptics library. A request only sets the one pending effect, if its priority allows;
 * the next physics step plays it and clears it. Tests therefore ask first and then call
 * PlayedByNextStep, which runs one step and returns what that step added. The hub, the game state
 * and the pending effect are static, so each test holds its rig in a using, which resets them at
 * both ends.
 */
using Kelto;
using Kelto.Vibration;
using Kelto.Vibration.Test;
using Module.Stages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Presentation;

/// <summary>The haptics controller: which of the effects asked for between two physics steps plays, and when none does.</summary>
public sealed class HapticsTests
{
    // The priority list (least important first), the effect names asked for within one physics step, what that step plays.
    public static TheoryData<string, string[], string> Steps => new()
    {
        { "LightImpact,HeavyImpact", ["HeavyImpact", "LightImpact"], "HeavyImpact" },
        { "LightImpact,HeavyImpact", ["LightImpact", "HeavyImpact"], "HeavyImpact" },
        // An unlisted effect never replaces a listed one, and any effect replaces an unlisted one.
        { "LightImpact,HeavyImpact", ["LightImpact", "Selection"], "LightImpact" },
        { "LightImpact,HeavyImpact", ["Selection", "LightImpact"], "LightImpact" },
        { "LightImpact,HeavyImpact", ["Selection", "SuccessNotification"], "SuccessNotification" },
        { "LightImpact,HeavyImpact", ["LightImpact", "LightImpact"], "LightImpact" },
        // Listed twice, an effect counts at its last place.
        { "LightImpact,HeavyImpact,LightImpact", ["LightImpact", "HeavyImpact"], "LightImpact" },
        // With None listed, the idle pending value has a priority: unlisted effects are never taken, listed ones only
        // from None's place up.
        { "None,LightImpact", ["Selection"], "" },
        { "LightImpact,None,HeavyImpact", ["LightImpact"], "" },
        { "None,LightImpact", ["Selection", "LightImpact"], "LightImpact" },
        // "None" neither plays nor clears what is pending; names are matched exactly: case, digits, lists and all.
        { "LightImpact,HeavyImpact", ["LightImpact", "None"], "LightImpact" },
        { "LightImpact,HeavyImpact", ["lightImpact"], "" },
        { "LightImpact,HeavyImpact", ["4"], "" },
        { "LightImpact,HeavyImpact", ["HeavyImpact, LightImpact"], "" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_physics_step_plays_the_most_important_effect_asked_for_since_the_last_one(string priorities, string[] requests, string played)
    {
        using var rig = new HapticsRig(HapticsRig.Model(Effects(priorities)));
        // Gets one step out of the way, so the requests below fall between two physics steps.
        rig.Step();

        foreach (var name in requests) HapticsRig.Ask(name);

        // A row whose last column is empty expects a step that plays nothing.
        Assert.Equal(Effects(played), rig.PlayedByNextStep());
        // Playing clears the pending effect, so it must not sound again on the following step.
        Assert.Empty(rig.PlayedByNextStep());
    }

    [Fact]
    public void A_name_that_is_no_effect_is_dropped_with_a_warning()
    {
        using var rig = new HapticsRig(HapticsRig.Model());

        HapticsRig.Ask("lightImpact");

        // No step is run: the name is checked, and the warning written, as the message arrives.
        Assert.Contains(rig.Texts, text => text.EndsWith("Vibration request dropped: 'lightImpact' is not the name of a vibration", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_physics_step_plays_at_most_one_effect_and_records_its_step()
    {
        using var rig = new HapticsRig(HapticsRig.Model(VibrationType.LightImpact, VibrationType.HeavyImpact));

        // LightImpact and HeavyImpact alternate, 25 times each, and all fall before the same step,
        // so only the more important HeavyImpact is left to play.
        for (var i = 0; i < 50; i++) HapticsRig.Ask(i % 2 == 0 ? "LightImpact" : "HeavyImpact");
        rig.Step();
        rig.Step();
        HapticsRig.Ask("LightImpact");
        rig.Step();

        // The step count is read while the effect plays, before that step is counted, so the first
        // step is 0. Step 1 had nothing pending and leaves no record, and the last request plays
        // in step 2.
        Assert.Equal([((int)VibrationType.HeavyImpact, 0L), ((int)VibrationType.LightImpact, 2L)], rig.Haptics.Played);
    }

    [Fact]
    public void The_click_request_plays_the_models_click_effect()
    {
        var model = HapticsRig.Model(VibrationType.Selection, VibrationType.RigidImpact);
        // The click message carries no effect; the controller looks it up in the model.
        model.buttonClick = VibrationType.RigidImpact;
        using var rig = new HapticsRig(model);

        HapticsRig.Send(RequestPlayClickVibrationMessage.Instance);

        Assert.Equal([VibrationType.RigidImpact], rig.PlayedByNextStep());
    }

    // Each way an effect is asked for, all silenced by the switch.
    public static TheoryData<string> Requests => new() { "click", "name", "table" };

    [Theory]
    [MemberData(nameof(Requests))]
    public void With_the_switch_off_no_request_is_taken_but_an_effect_already_pending_still_plays(string request)
    {
        using var rig = new HapticsRig(TableModel(typeof(StageClearedMessage), nameof(VibrationType.SuccessNotification)));
        // SoftImpact is not in TableModel's priority list, so a listed effect would replace it if
        // the request below were taken.
        HapticsRig.Ask("SoftImpact");
        HapticsRig.Send(RequestToggleVibrationsMessage.Instance);

        HapticsRig.Send(request switch
        {
            "click" => RequestPlayClickVibrationMessage.Instance,
            "name" => new RequestPlayVibrationMessage("HeavyImpact"),
            _ => StageClearedMessage.Instance,
        });

        Assert.False(rig.State.IsVibrationEnabled);
        // The switch is consulted when a request arrives and not when the step plays, so the
        // effect asked for earlier still comes out, and nothing has replaced it.
        Assert.Equal([VibrationType.SoftImpact], rig.PlayedByNextStep());
        // Asked again with nothing pending, so silence here can't be put down to priorities.
        HapticsRig.Send(RequestPlayClickVibrationMessage.Instance);
        Assert.Empty(rig.PlayedByNextStep());
    }

    [Fact]
    public void Toggling_twice_restores_the_switch_and_announces_each_change()
    {
        using var rig = new HapticsRig(HapticsRig.Model());
        var changes = 0;
        GlobalMessagesHub.Instance.Subscribe<VibrationStateChangedMessage>(new Counter(() => changes++));

        // The generator's message and the shared instance have to work alike, so each is used for
        // one of the two toggles.
        HapticsRig.Send(new RequestToggleVibrationsMessageGenerator().New());
        Assert.False(rig.State.IsVibrationEnabled);
        HapticsRig.Send(RequestToggleVibrationsMessage.Instance);

        Assert.True(rig.State.IsVibrationEnabled);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_message_in_the_table_plays_its_effect_and_a_table_entry_for_a_request_is_ignored()
    {
        var model = TableModel(typeof(StageClearedMessage), "SuccessNotification");
        // The pairs are added before the rig is built, because building it activates the
        // controller with this model.
        model._messageAndVibrationPairs =
        [
            .. model._messageAndVibrationPairs,
            Pair(typeof(RequestToggleVibrationsMessage), "HeavyImpact"),
            Pair(typeof(RequestStopVibrationsMessage), "HeavyImpact"),
            // A later entry for the same message replaces the earlier one.
            Pair(typeof(StageStartedMessage), "LightImpact"),
            Pair(typeof(StageStartedMessage), "MediumImpact"),
        ];
        using var rig = new HapticsRig(model);

        HapticsRig.Send(StageClearedMessage.Instance);
        Assert.Equal([VibrationType.SuccessNotification], rig.PlayedByNextStep());
        HapticsRig.Send(StageStartedMessage.Instance);
        Assert.Equal([VibrationType.MediumImpact], rig.PlayedByNextStep());

        // The stop request leaves the pending effect alone, and the toggle only toggles.
        HapticsRig.Ask("LightImpact");
        HapticsRig.Send(RequestStopVibrationsMessage.Instance);
        // HeavyImpact ranks above LightImpact in TableModel's list, so it would have played here
        // if the table entry for the stop request had counted.
        Assert.Equal([VibrationType.LightImpact], rig.PlayedByNextStep());
        HapticsRig.Send(RequestToggleVibrationsMessage.Instance);
        HapticsRig.Send(RequestToggleVibrationsMessage.Instance);
        // Two toggles leave the switch on again, so the silence comes from the ignored table entry
        // and not from vibration being off.
        Assert.Empty(rig.PlayedByNextStep());
    }

    [Fact]
    public void A_table_entry_that_names_no_effect_is_left_out_with_an_error()
    {
        // "Success" is only the beginning of an effect's name, and a table entry needs the whole
        // of it.
        using var rig = new HapticsRig(TableModel(typeof(StageClearedMessage), "Success"));

        HapticsRig.Send(StageClearedMessage.Instance);

        Assert.Empty(rig.PlayedByNextStep());
        Assert.Contains(rig.Texts, text => text.EndsWith("Vibration table entry for StageClearedMessage names no vibration: 'Success'; it is left out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_controller_takes_no_more_requests()
    {
        using var rig = new HapticsRig(TableModel(typeof(StageClearedMessage), "SuccessNotification"));

        SceneObject.Destroy(rig.Controller.SceneObject);
        // Gives the destroyed object a frame to go before the messages are sent.
        rig.Step();
        HapticsRig.Send(StageClearedMessage.Instance);
        HapticsRig.Ask("HeavyImpact");

        // With no controller left, no step would play anything either way. The static pending
        // value is what shows that the requests were not taken.
        Assert.Equal(VibrationType.None, VibrationController.NextEffect);
    }

    /// <summary>
    /// "None" and an empty name both mean that enabling the object plays nothing.
    /// </summary>
    [Theory]
    [InlineData("HeavyImpact", "HeavyImpact")]
    [InlineData("None", "")]
    [InlineData("", "")]
    public void Play_on_enable_asks_for_its_effect_each_time_it_is_enabled(string vibration, string played)
    {
        // The priority list is empty here, and an effect that isn't listed still plays when
        // nothing else is pending.
        using var rig = new HapticsRig(HapticsRig.Model());
        var obj = new SceneObject("Flash", rig.World.Scenes.ActiveScene);
        // Kept off until the effect is set, so that the first enable already finds it.
        obj.SetActive(false);
        obj.AddComponent<PlayVibrationOnEnable>().vibration = vibration;

        obj.SetActive(true);
        Assert.Equal(Effects(played), rig.PlayedByNextStep());
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(Effects(played), rig.PlayedByNextStep());
    }

    [Fact]
    public void The_test_panel_has_a_button_per_effect_in_number_order_with_None_last()
    {
        using var rig = new HapticsRig(HapticsRig.Model());
        var scene = rig.World.Scenes.ActiveScene;
        var panel = SceneObject.CreateUI("Panel", scene);
        var template = SceneObject.CreateUI("Button", panel.Transform);
        // The label sits on a child of the button, which is why the captions are later looked up
        // with GetComponentInChildren.
        SceneObject.CreateUI("Caption", template.Transform).AddComponent<Label>();
        template.AddComponent<RequestPlayVibrationMessageGenerator>();
        var host = new SceneObject("Test UI", scene);
        // The host stays off until it has its template, since the buttons are made when it is
        // enabled.
        host.SetActive(false);
        host.AddComponent<VibrationsTestUI>().vibrationPanel = template;

        host.SetActive(true);

        // The template is only copied from: it stays in the panel, switched off, and is left out
        // of the list below.
        Assert.False(template.ActiveSelf);
        var buttons = Enumerable.Range(0, panel.Transform.ChildCount).Select(i => panel.Transform.GetChild(i).SceneObject).Where(child => child != template).ToList();
        Assert.All(buttons, button => Assert.True(button.ActiveSelf));
        string[] names = ["Selection", "SuccessNotification", "WarningNotification", "ErrorNotification", "LightImpact", "MediumImpact", "HeavyImpact", "RigidImpact", "SoftImpact", "None"];
        Assert.Equal(names, buttons.Select(button => button.GetComponentInChildren<Label>()!.Text));
        // Caption and request are compared separately, as a button could show one effect and ask
        // for another.
        Assert.Equal(names, buttons.Select(button => button.GetComponent<RequestPlayVibrationMessageGenerator>()!.VibrationType));
        // Index 6 is HeavyImpact in the list above; sending that button's message checks the way
        // from button to played effect.
        HapticsRig.Send(buttons[6].GetComponent<RequestPlayVibrationMessageGenerator>()!.New());
        Assert.Equal([VibrationType.HeavyImpact], rig.PlayedByNextStep());
    }

    /// <summary>
    /// Splitting an empty string gives one empty name, which Enum.Parse rejects, so that case is
    /// answered first. A misspelt name in the test data throws instead of passing unnoticed.
    /// </summary>
    private static VibrationType[] Effects(string names) =>
        names.Length == 0 ? [] : [.. names.Split(',').Select(Enum.Parse<VibrationType>)];

    /// <summary>
    /// The priorities run from least to most important, so SuccessNotification wins over the other
    /// three. RigidImpact, SoftImpact and the rest of the effects are unlisted.
    /// </summary>
    private static VibrationModel TableModel(Type messageType, string vibration) => new()
    {
        _vibrationPriorities = [VibrationType.Selection, VibrationType.LightImpact, VibrationType.HeavyImpact, VibrationType.SuccessNotification],
        _messageAndVibrationPairs = [Pair(messageType, vibration)],
    };

    /// <summary>
    /// The effect is given as text, not as a VibrationType, so that a test can also put a name in
    /// the table that is no effect.
    /// </summary>
    private static VibrationModel.MessageAndVibrationPair Pair(Type messageType, string vibration) =>
        new() { message = new TypePredicate(messageType), vibration = vibration };

    /// <summary>
    /// Tells the table which message type an entry is for, without needing a message of that type.
    /// </summary>
    private sealed class TypePredicate(Type type) : IMessagePredicate
    {
        public Type GetMessageType() => type;
    }

    /// <summary>
    /// Runs the callback for each message delivered and ignores its content, which is enough for
    /// counting.
    /// </summary>
    private sealed class Counter(Action onMessage) : IMessageHandler
    {
        public void OnMessage(object message) => onMessage();
    }
}
