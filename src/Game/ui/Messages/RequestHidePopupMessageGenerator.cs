namespace Kelto.UI.Messages;

public sealed class RequestHidePopupMessageGenerator : MessageGeneratorBase
{
    public MenuController? prefab;

    public override object New() => new RequestHidePopupMessage(prefab);
}
