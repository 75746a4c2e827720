using Sprintfield.Engine;

namespace Kelto.UI.Messages;

/// <summary>Base of the generators of the text popup commands: the text is a string model's at <see cref="index"/>.</summary>
public abstract class TextPopupMessageGeneratorBase : MessageGeneratorBase
{
    /// <summary>Any object implementing <see cref="IStringModel"/>.</summary>
    [Required] public object? text;
    public int index;
    public bool isDismissable = true;

    /// <summary>The model's text; a model that has none, or no model, gives the empty text.</summary>
    protected string Text => (text as IStringModel)?.GetString(index) ?? "";
}
