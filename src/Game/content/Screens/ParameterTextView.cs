using Kelto.UI;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>Writes the text its screen was shown with (under <see cref="key"/> of the root UI's bag) into a label.</summary>
public sealed class ParameterTextView : UIViewEmptyBase
{
    [Required] public Label? label;
    public string key = TextPopupMessageBase.TextParamKey;

    public override void Show(object? message) => Write();

    public override void Refresh(object? message) => Write();

    private void Write()
    {
        var parameters = GetComponentInParent<IParametersModelOwner>(includeInactive: true)?.Parameters;
        if (label is not null && parameters is not null && parameters.ContainsKey(key)) label.Text = parameters.Get<string>(key);
    }
}
