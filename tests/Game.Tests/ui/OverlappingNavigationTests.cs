using Kelto;
using Kelto.UI.Messages;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.UI;

/// <summary>Navigation commands that arrive while an earlier one is still being carried out.</summary>
public sealed class OverlappingNavigationTests
{
    /// <summary>
    /// Steps, separated by "; " and each followed by half a second: a screen's name shows it, "-X" hides popup X. The
    /// commands of one step, joined by " &amp; ", are sent back to back, so a later one arrives while the earlier ones
    /// wait for a move-out (popup "P" slides out). The events are those of the last step.
    /// </summary>
    public static TheoryData<string, string, string> Sequences => new()
    {
        // The waiting popup hide still hides its popup after the menu change went ahead without waiting.
        { "P; -P & A", "menu A | popups - | history 2:A | shown A", "<P -Bar -Home +A -P" },
        // The later of two waiting menu changes wins; the earlier one shows nothing when its wait ends.
        { "P; A & B", "menu B | popups - | history 3:B | shown Bar,B", "<P <P -P -Home +B" },
        // A popup hidden while it waits to be drawn is not drawn afterwards.
        { "P; Q & -Q", "menu Home | popups - | history 1:Home | shown Bar,Home", "<P -P" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_waiting_command_finishes_its_own_step(string steps, string state, string events)
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Frames(1);

        foreach (var step in steps.Split("; "))
        {
            canvas.Events.Clear();
            foreach (var command in step.Split(" & "))
            {
                if (command.StartsWith('-')) canvas.HidePopup(command[1..]);
                else canvas.Show(command);
            }
            canvas.Wait(0.5f);
        }

        Assert.Equal(state, canvas.State);
        Assert.Equal(events, string.Join(" ", canvas.Events));
        Assert.True(canvas.Model.IsInputEnabled);
        Assert.DoesNotContain(canvas.Test.Lines, line => line.Type >= LogType.Error);
    }

    [Fact]
    public void A_menu_change_sent_while_the_leaving_menu_hides_overtakes_the_change_that_hides_it()
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Frames(1);
        GlobalMessagesHub.Instance.Subscribe<RootUIHiddenMessage>(new ShowOnHidden(canvas, "Home", "C"));
        canvas.Events.Clear();

        canvas.Show("A");
        canvas.Wait(0.5f);

        Assert.Equal("menu C | popups - | history 3:C | shown C", canvas.State);
        // The journal hears of the hidden menu after the listener that asked for "C".
        Assert.Equal("-Bar +C -Home", string.Join(" ", canvas.Events));
        Assert.DoesNotContain(canvas.Test.Lines, line => line.Type >= LogType.Error);
    }

    /// <summary>Asks for a menu once, when the named root UI is hidden.</summary>
    private sealed class ShowOnHidden(CanvasFixture canvas, string hidden, string menu) : IMessageHandler
    {
        private bool sent;

        public void OnMessage(object message)
        {
            if (sent || ((RootUIHiddenMessage)message).RootUIPrefab!.Name != hidden) return;
            sent = true;
            canvas.Show(menu);
        }
    }
}
