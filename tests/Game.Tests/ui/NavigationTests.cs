using Kelto;
using Kelto.UI.Messages;

namespace Sprintfield.Game.Tests.UI;

public sealed class NavigationTests
{
    /// <summary>
    /// Steps, separated by "; ": a screen's name shows it, "-P" hides popup P, "top" hides the top popup, "back"
    /// presses the back key, "info:x" / "fixed:x" send a dismissable / non-dismissable information text, "handled"
    /// makes the next back key press handled by another subscriber. Every step is followed by half a second, so
    /// transitions end. The events are those of the last step (of the start, without steps).
    /// </summary>
    public static TheoryData<string, string, string> Sequences => new()
    {
        // Menus and the history.
        { "", "menu Home | popups - | history 1:Home | shown Bar,Home", "+Home" },
        { "A", "menu A | popups - | history 2:A | shown A", "-Bar -Home +A" },
        { "A; B; C", "menu C | popups - | history 4:C | shown C", "-Bar -B +C" },
        { "A; B; A", "menu A | popups - | history 2:A | shown A", "-Bar -B +A" },
        { "A; B; Home", "menu Home | popups - | history 1:Home | shown Bar,Home", "-B +Home" },
        { "A; A", "menu A | popups - | history 2:A | shown A", "-A +A" },
        // A shared root UI used by the next menu stays up and moves with it.
        { "B", "menu B | popups - | history 2:B | shown Bar,B", "-Home +B" },
        // Popups and their stack.
        { "P", "menu Home | popups P | history 1:Home | shown Bar,Home,P", "~P +P" },
        { "P; -P", "menu Home | popups - | history 1:Home | shown Bar,Home", "<P -P" },
        { "P; top", "menu Home | popups - | history 1:Home | shown Bar,Home", "<P -P" },
        { "top", "menu Home | popups - | history 1:Home | shown Bar,Home", "" },
        { "P; C; R", "menu C | popups R | history 2:C | shown C,Bar,R", "+R" },
        { "P; R", "menu Home | popups P,R | history 1:Home | shown Home,P,Bar,R", "+R" },
        { "P; R; -R", "menu Home | popups P | history 1:Home | shown Bar,Home,P", "-R" },
        { "P; R; -P", "menu Home | popups R | history 1:Home | shown Home,Bar,R", "<P -P" },
        { "P; Q", "menu Home | popups Q | history 1:Home | shown Bar,Home,Q", "<P -P +Q" },
        { "Q; Q", "menu Home | popups Q | history 1:Home | shown Bar,Home,Q", "+Q" },
        { "P; P", "menu Home | popups P,P | history 1:Home | shown Bar,Home,P", "+P" },
        { "P; P; -P", "menu Home | popups - | history 1:Home | shown Bar,Home", "<P -P" },
        // A menu change takes the popups with it; a root UI several layers use is hidden once.
        { "P; R; A", "menu A | popups - | history 2:A | shown A", "<P -Bar -P -R -Home +A" },
        // Information texts.
        { "info:saved", "menu Home | popups Info | history 1:Home | shown Bar,Home,Info", "+Info" },
        // The back key.
        { "back", "menu Home | popups Exit | history 1:Home | shown Bar,Home,Exit", "+Exit" },
        { "back; back", "menu Home | popups - | history 1:Home | shown Bar,Home", "-Exit" },
        { "A; B; back", "menu A | popups - | history 2:A | shown A", "-Bar -B +A" },
        { "A; B; back; back", "menu Home | popups - | history 1:Home | shown Bar,Home", "-A +Home" },
        { "A; P; back", "menu A | popups - | history 2:A | shown A", "<P -P" },
        { "fixed:wait; back", "menu Home | popups Info | history 1:Home | shown Bar,Home,Info", "" },
        { "fixed:wait; info:done; back", "menu Home | popups - | history 1:Home | shown Bar,Home", "-Info" },
        { "handled; back", "menu Home | popups - | history 1:Home | shown Bar,Home", "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Navigation_ends_in_the_expected_state(string steps, string state, string events)
    {
        using var canvas = new CanvasFixture();
        canvas.Start();
        canvas.Frames(1);
        var handled = new BackKeyTaker();
        GlobalMessagesHub.Instance.Subscribe<BackButtonPressedMessage>(handled);

        foreach (var step in steps.Split("; ", StringSplitOptions.RemoveEmptyEntries))
        {
            canvas.Events.Clear();
            Run(canvas, handled, step);
            canvas.Wait(0.5f);
        }

        Assert.Equal(state, canvas.State);
        Assert.Equal(events, string.Join(" ", canvas.Events));
        Assert.True(canvas.Model.IsInputEnabled);
    }

    private static void Run(CanvasFixture canvas, BackKeyTaker handled, string step)
    {
        switch (step)
        {
            case "back": canvas.PressBack(); break;
            case "top": GlobalMessagesHub.Instance.Dispatch(RequestHideTopPopupMessage.Instance); break;
            case "handled": handled.TakeNext = true; break;
            case var s when s.StartsWith("info:", StringComparison.Ordinal):
                GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage(s[5..], isDismissable: true));
                break;
            case var s when s.StartsWith("fixed:", StringComparison.Ordinal):
                GlobalMessagesHub.Instance.Dispatch(new RequestShowInfoMessage(s[6..], isDismissable: false));
                break;
            case var s when s.StartsWith('-'): canvas.HidePopup(s[1..]); break;
            default: canvas.Show(step); break;
        }
    }

    private sealed class BackKeyTaker : IMessageHandler
    {
        public bool TakeNext;

        public void OnMessage(object message)
        {
            if (!TakeNext) return;
            ((BackButtonPressedMessage)message).WasHandled = true;
            TakeNext = false;
        }
    }
}
