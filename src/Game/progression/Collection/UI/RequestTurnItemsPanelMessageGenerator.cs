using Kelto;

namespace Modules.Collection.UI;

public sealed class RequestTurnItemsPanelMessageGenerator : MessageGeneratorBase
{
    public int step = 1;

    private RequestTurnItemsPanelMessage? message;

    // The same step every time, so a page turn makes nothing.
    public override object New() => message ??= new RequestTurnItemsPanelMessage(step);
}
