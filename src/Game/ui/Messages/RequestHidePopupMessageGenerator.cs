/*
 * Builds a new hide request on each call, carrying the assigned popup prefab as it is.
 */
using Sprintfield.Engine;

namespace Kelto.UI.Messages;

public sealed class RequestHidePopupMessageGenerator : MessageGeneratorBase
{
    [Required] public MenuController? prefab;

    public override object New() => new RequestHidePopupMessage(prefab);
}
