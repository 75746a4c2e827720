using Kelto;
using Kelto.UI;

namespace Sprintfield.Game.Content;

/// <summary>Dispatches a new message from each of its generators on the global hub when its button is clicked.</summary>
public sealed class MessageButton : SimpleButton
{
    public IMessageGenerator[] messages = [];

    protected override void OnClick()
    {
        foreach (var generator in messages) GlobalMessagesHub.Instance.Dispatch(generator.New());
    }
}
