/*
 * Builds a new error popup request per call from the inherited text and flag.
 */
namespace Kelto.UI.Messages;

public sealed class RequestShowErrorMessageGenerator : TextPopupMessageGeneratorBase
{
    public override object New() => new RequestShowErrorMessage(Text, isDismissable);
}
