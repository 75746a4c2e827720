using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// The account popup's name field: each time its screen shows, the field shows the saved name; the save button can
/// be pressed only while the field holds a name (not empty, not only spaces).
/// </summary>
public sealed class PlayerUsernameView : UIViewEmptyBase
{
    [Required] public PlayerAccountModel? playerAccountModel;
    [Required] public InputField? usernameInputField;
    [Required] public Button? saveButton;

    private Action? onValueChanged;

    public string SelectedUsername => usernameInputField!.Text;

    protected override void OnCreate()
    {
        onValueChanged = UpdateSaveButton;
        usernameInputField!.ValueChanged.AddListener(onValueChanged);
    }

    protected override void OnDestroyed()
    {
        usernameInputField?.ValueChanged.RemoveListener(onValueChanged!);
        base.OnDestroyed();
    }

    // Screens are hidden, not switched off, so the show stands in for the field being enabled again.
    public override void Show(object? message)
    {
        usernameInputField!.Text = playerAccountModel!.Username ?? "";
        UpdateSaveButton();
    }

    private void UpdateSaveButton() => saveButton!.Interactable = !string.IsNullOrWhiteSpace(usernameInputField!.Text);
}
