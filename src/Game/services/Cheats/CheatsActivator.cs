using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Modules.Cheats;

/// <summary>
/// Reveals the cheats popup and its button after a secret sequence of taps on hidden buttons. A wrong tap starts
/// the sequence over, even one that is its first step.
/// </summary>
public sealed class CheatsActivator : Component
{
    /// <summary>The tap sequence: the ids the hidden buttons pass to <see cref="Button_Pressed"/>, in order.</summary>
    public int[] buttonIdsOrder = [];
    [Required] public Button? showCheatsButton;
    [Required] public SceneObject? cheatsPopup;
    /// <summary>How far into the sequence the taps so far have come.</summary>
    public int index;

    public void Button_Pressed(int buttonId) => CheckClickedCorrectEdge(buttonId);

    public void ShowCheats() => cheatsPopup!.SetActive(true);

    public void HideCheats() => cheatsPopup!.SetActive(false);

    public void ToggleCheats() => cheatsPopup!.SetActive(!cheatsPopup.ActiveInHierarchy);

    protected override void OnCreate()
    {
        cheatsPopup!.SetActive(false);
        showCheatsButton!.SceneObject.SetActive(false);
        index = 0;
    }

    private void CheckClickedCorrectEdge(int buttonId)
    {
        if (buttonId != buttonIdsOrder[index])
        {
            index = 0;
            return;
        }
        index++;
        if (index < buttonIdsOrder.Length) return;
        DebugLog.LogError("Cheats unlocked!");
        showCheatsButton!.SceneObject.SetActive(true);
        cheatsPopup!.SetActive(true);
        index = 0;
    }
}
