/*
 * Builds a new information popup request per call from the inherited text and flag.
 */
namespace Kelto.UI.Messages;

public sealed class RequestShowInfoMessageGenerator : TextPopupMessageGeneratorBase
{
    public override object New() => new RequestShowInfoMessage(Text, isDismissable);
}
