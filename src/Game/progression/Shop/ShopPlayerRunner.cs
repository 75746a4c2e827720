using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// The runner shown in the shop: copies of a hat and an accessory under its hat node, and its body's look (the
/// texture material with a skin's texture, or its own material and colour), each replaced on every change.
/// </summary>
public sealed class ShopPlayerRunner : KeltoBehaviour
{
    [Required] public Transform? hatParent;
    [Required] public MeshRenderer? runnerMeshRenderer;
    [Required] public Material? textureMaterial;

    private SceneObject? currentHat;
    private SceneObject? currentAccessory;
    private Texture? defaultTexture;
    private Color defaultColor = Color.White;
    private Material? defaultMaterial;

    public SceneObject? CurrentHat => currentHat;
    public SceneObject? CurrentAccessory => currentAccessory;

    protected override void OnCreate()
    {
        defaultMaterial = runnerMeshRenderer!.Material;
        defaultTexture = defaultMaterial?.MainTexture;
        defaultColor = defaultMaterial?.Color ?? Color.White;
    }

    public void SetMainColor(Color color)
    {
        if (runnerMeshRenderer!.Material is { } material) material.Color = color;
    }

    /// <summary>A skin's texture on the texture material; none goes back to the body's own material and texture.</summary>
    public void SetTexture(Texture? texture)
    {
        if (texture is null)
        {
            runnerMeshRenderer!.Material = defaultMaterial;
            if (defaultMaterial is not null) defaultMaterial.MainTexture = defaultTexture;
            return;
        }
        textureMaterial!.MainTexture = texture;
        runnerMeshRenderer!.Material = textureMaterial;
    }

    public void ResetTexture()
    {
        runnerMeshRenderer!.Material = defaultMaterial;
        if (defaultMaterial is not null) defaultMaterial.Color = defaultColor;
    }

    public void SetHat(SceneObject? hat) => Replace(ref currentHat, hat);

    public void ResetHat() => Replace(ref currentHat, null);

    public void SetAccessory(SceneObject? accessory) => Replace(ref currentAccessory, accessory);

    public void ResetAccessory() => Replace(ref currentAccessory, null);

    private void Replace(ref SceneObject? current, SceneObject? template)
    {
        if (current is not null) SceneObject.Destroy(current);
        current = template is null ? null : ComponentUtils.InstantiatePrefab(template, hatParent, createActive: true);
        // On the runner's layer, so a camera that sees only the runner sees what it wears.
        if (current is not null) ComponentUtils.SetLayerRecursively(current, SceneObject.Layer);
    }
}
