using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.Config.UI;

/// <summary>
/// A developer view to pick the player's A/B test: one button per test id of the loaded document (the template serves
/// the first, a copy under the view each further one), each named after and showing its id, and an optional button
/// that clears the choice. With no tests the template is disabled and says so, and the clear button hides.
/// </summary>
public sealed class ChooseTestIdView : KeltoBehaviour
{
    [Required] public RemoteConfigManager? remoteConfigManager;
    [Required] public Button? testIDButton;
    public Button? clearTestIDButton;

    protected override void OnCreate()
    {
        var manager = remoteConfigManager!;
        var template = testIDButton!;
        var ids = manager.AvailableTestIDs;
        if (ids.Count == 0)
        {
            template.Interactable = false;
            Caption(template).Text = "No tests defined";
            clearTestIDButton?.SceneObject.SetActive(false);
            return;
        }
        for (var i = 1; i < ids.Count; i++) Serve(ComponentUtils.InstantiatePrefab(template, Transform, createActive: true), ids[i]);
        Serve(template, ids[0]);
        clearTestIDButton?.Clicked.AddListener(() => manager.ChooseTest(""));
    }

    private void Serve(Button button, string id)
    {
        button.SceneObject.Name = id;
        Caption(button).Text = id;
        button.Clicked.AddListener(() => remoteConfigManager!.ChooseTest(id));
    }

    private Label Caption(Button button)
    {
        var label = button.GetComponentInChildren<Label>(includeInactive: true);
        DebugLog.Assert(label is not null, this + " Test ID Button should have a Text component in its hierarchy");
        return label!;
    }
}
