using Kelto.Collections;

namespace Kelto.UI.Messages;

/// <summary>Shows a text in one of the canvas's text popups.</summary>
public abstract class TextPopupMessageBase(string text, bool isDismissable)
{
    public const string TextParamKey = "text";

    private readonly string text = text;
    private readonly bool isDismissable = isDismissable;

    public string Text => text;

    public bool IsDismissable => isDismissable;

    /// <summary>A new bag with the text and, only for a popup the back key must not close, "dismissable" = false.</summary>
    public ParametersModel GetParameters()
    {
        var parameters = new ParametersModel();
        parameters.SetValue(TextParamKey, text);
        if (!isDismissable) parameters.SetValue(MenuController.DISMISSABLE_PARAM_KEY, false);
        return parameters;
    }
}
