using Kelto;
using Kelto.Audio;
using Kelto.UI;

namespace Sprintfield.Game.Content;

/// <summary>Asks for the click sound, then dispatches a new message from each of its generators on the global hub, when its button is clicked.</summary>
public sealed class MessageButton : SimpleButton
{
    public IMessageGenerator[] messages = [];

    protected override void OnClick()
    {
        GlobalMessagesHub.Instance.Dispatch(RequestPlayClickSoundMessage.Instance);
        foreach (var generator in messages) GlobalMessagesHub.Instance.Dispatch(generator.New());
    }
}
