using Kelto.Collections;

namespace Kelto.UI.Messages;

/// <summary>Shows a menu (toggling away from the current one) or a popup, with the given parameters.</summary>
public sealed class RequestShowUIMessage(MenuController? menu, IParametersModel? parameters) : UIMessageBase(menu)
{
    public MenuController? MenuUIPrefab => rootUI as MenuController;

    public IParametersModel? Parameters { get; } = parameters;

    public override string ToString() => "RequestShowUIMessage(" + rootUI + ")";
}
