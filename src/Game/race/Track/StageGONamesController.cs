using Kelto;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// Debug list of the placed segments: each time it is enabled, its label shows the names of the direct children of
/// the "Stage" container, one per line. Before any track is built there is no container and the label stays empty.
/// </summary>
public sealed class StageGONamesController : KeltoBehaviour
{
    private Label? namesText;

    protected override void OnCreate() => namesText = GetComponent<Label>();

    protected override void OnEnable()
    {
        if (namesText is null) return;
        namesText.Text = "";
        if (FindStageContainer() is not { } stage) return;
        var children = stage.Transform.Children;
        var names = new string[children.Count];
        for (var i = 0; i < names.Length; i++) names[i] = children[i].SceneObject.Name;
        namesText.Text = string.Join("\n", names);
    }

    private SceneObject? FindStageContainer()
    {
        foreach (var root in SceneObject.Scene.RootObjects)
            if (!root.IsDestroyed && root.Name == StageGenerationController.STAGE_CONTAINER_NAME) return root;
        return null;
    }
}
