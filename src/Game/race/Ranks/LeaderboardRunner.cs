using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// One podium figure: dressed like the finisher it stands for, with its name over it and, on the player's lower
/// slot, the player's rank. Copies of hats and accessories stay under <see cref="hatParent"/> once made and are
/// shown again for the same item, so racing again and again makes no new copies of a worn item.
/// </summary>
public sealed class LeaderboardRunner : KeltoBehaviour
{
    [Required] public RunnerRankModel? runnerRankModel;
    [Required] public Label? usernameText;
    /// <summary>The rank number and its ordinal suffix.</summary>
    public Label[] rankText = [];
    [Required] public SceneObject? rankPanel;
    [Required] public Transform? hatParent;
    [Required] public MeshRenderer? runnerMeshRenderer;
    /// <summary>This is the player's slot for a place below the podium.</summary>
    public bool isLooser;

    private readonly List<SceneObject> hats = [];
    private readonly List<SceneObject> accessories = [];
    private SceneObject? currentHat;
    private SceneObject? currentAccessory;

    public int RunnerRank => runnerRankModel!.PlayerRank;

    public SceneObject? CurrentHat => currentHat;
    public SceneObject? CurrentAccessory => currentAccessory;

    public void Initialize(string username, Color color, Texture? pattern, SceneObject? hat, SceneObject? accessory)
    {
        rankPanel?.SetActive(false);
        if (runnerMeshRenderer?.Material is { } material)
        {
            material.Color = color;
            material.MainTexture = pattern;
        }
        if (usernameText is not null) usernameText.Text = username;
        if (isLooser)
        {
            rankText[0].Text = RankTextUtils.Number(RunnerRank);
            rankText[1].Text = GetRankingText();
            rankPanel?.SetActive(true);
        }
        ResetHat();
        ResetAccessory();
        if (hatParent is not null)
        {
            if (hat is not null) currentHat = ShowCopy(hats, hat, hatParent);
            if (accessory is not null) currentAccessory = ShowCopy(accessories, accessory, hatParent);
        }
        SceneObject.SetActive(true);
    }

    public void ResetHat()
    {
        if (currentHat is null) return;
        HideAllUnderHatParent();
        currentHat = null;
    }

    public void ResetAccessory()
    {
        if (currentAccessory is null) return;
        HideAllUnderHatParent();
        currentAccessory = null;
    }

    /// <summary>The ordinal suffix of the player's rank.</summary>
    public string GetRankingText() => RankTextUtils.OrdinalSuffix(RunnerRank);

    // A copy keeps its item's exact name, so the name finds the copy made for the same item in an earlier race.
    private static SceneObject ShowCopy(List<SceneObject> copies, SceneObject item, Transform parent)
    {
        foreach (var copy in copies)
        {
            if (copy.IsDestroyed || copy.Name != item.Name) continue;
            copy.SetActive(true);
            return copy;
        }
        var made = ComponentUtils.InstantiatePrefab(item, parent, createActive: true);
        copies.Add(made);
        return made;
    }

    private void HideAllUnderHatParent()
    {
        if (hatParent is not { } parent) return;
        for (var i = 0; i < parent.ChildCount; i++) parent.GetChild(i).SceneObject.SetActive(false);
    }
}
