/*
 * Dresses the runner: body colour and pattern, hat, accessory, flag and name. Colour, pattern, hat
 * and accessory changes go to the body first and then to the ragdoll, if there is one, so both
 * look alike when the runner is knocked down. RememberDefaultLook has to run before the first
 * change, because the resets return to what it stored. The podium reads the result through
 * Pattern, RunnerColor, Hat and Accessory.
 */
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Product;

public sealed partial class Runner
{
    /// <summary>Where the runner's name shows, if anywhere: the player's tag; a rival's name shows in its <see cref="runnerText"/>.</summary>
    public Label? usernameText;

    private Material? defaultMaterial;
    private Texture? defaultTexture;
    private Color defaultColor = Color.White;
    private SceneObject? currentHat;
    private SceneObject? currentAccessory;

    /// <summary>
    /// Reads the worn copy, not the template given to SetHat. Assigning only swaps the reference:
    /// it destroys no old copy and leaves the ragdoll as it was.
    /// </summary>
    public SceneObject? Hat { get => currentHat; set => currentHat = value; }
    public SceneObject? Accessory { get => currentAccessory; set => currentAccessory = value; }
    public Texture? Pattern => runnerMeshRenderer?.Material?.MainTexture;
    public Color RunnerColor => runnerMeshRenderer?.SharedMaterial?.Color ?? defaultColor;

    public string RunnerText
    {
        get => runnerText?.Text ?? "";
        set
        {
            if (runnerText is not null) runnerText.Text = value;
        }
    }

    public CanvasGroup? Crown => crown;

    /// <summary>The flag's picture; setting none keeps the one shown.</summary>
    public Sprite? Flag
    {
        get => flag?.Sprite;
        set => SetFlag(value);
    }

    /// <summary>Every look operation dresses the ragdoll alike.</summary>
    public void SetMainColor(Color color)
    {
        // The colour goes on the material worn now; a pattern set later brings a new material
        // without it.
        var material = runnerMeshRenderer?.Material;
        if (material is not null) material.Color = color;
        runnerRagdoll?.SetMainColor(color);
    }

    /// <summary>A pattern wears the texture material; none goes back to the body's own material and texture.</summary>
    public void SetTexture(Texture? texture)
    {
        if (runnerMeshRenderer is null) return;
        // A pattern without a texture material to carry it falls through to the default look.
        if (texture is not null && textureMaterial is not null) runnerMeshRenderer.Material = new Material(textureMaterial) { MainTexture = texture };
        else
        {
            runnerMeshRenderer.Material = defaultMaterial;
            if (defaultMaterial is not null) defaultMaterial.MainTexture = defaultTexture;
        }
        runnerRagdoll?.SetTexture(runnerMeshRenderer.Material, runnerMeshRenderer.Material?.MainTexture);
    }

    /// <summary>
    /// Restores the body's material and colour but not its main texture, which SetTexture with null
    /// puts back.
    /// </summary>
    public void ResetTexture()
    {
        if (runnerMeshRenderer is null) return;
        runnerMeshRenderer.Material = defaultMaterial;
        if (defaultMaterial is not null) defaultMaterial.Color = defaultColor;
        runnerRagdoll?.ResetTexture(defaultMaterial);
    }

    public void SetHat(SceneObject? hat)
    {
        Place(ref currentHat, hat);
        // The ragdoll gets the template, since the runner's own copy is destroyed at the next
        // change.
        runnerRagdoll?.SetHat(hat);
    }

    public void SetAccessory(SceneObject? accessory)
    {
        Place(ref currentAccessory, accessory);
        runnerRagdoll?.SetAccessory(accessory);
    }

    public void ResetHat()
    {
        Place(ref currentHat, null);
        runnerRagdoll?.ResetHat();
    }

    public void ResetAccessory()
    {
        Place(ref currentAccessory, null);
        runnerRagdoll?.ResetAccessory();
    }

    public void SetFlag(Sprite? picture)
    {
        if (flag is not null && picture is not null) flag.Sprite = picture;
    }

    private void SetUsername(string value)
    {
        username = value ?? "";
        if (usernameText is not null) usernameText.Text = username;
    }

    /// <summary>
    /// Called after a colour or pattern change, this would store the changed look as the default.
    /// </summary>
    private void RememberDefaultLook()
    {
        defaultMaterial = runnerMeshRenderer?.Material;
        defaultTexture = defaultMaterial?.MainTexture;
        defaultColor = defaultMaterial?.Color ?? Color.White;
    }

    /// <summary>
    /// Destroys the former copy before making the next, so at most one is tracked per field; a null
    /// template just clears it.
    /// </summary>
    private void Place(ref SceneObject? placed, SceneObject? template)
    {
        if (placed is not null) SceneObject.Destroy(placed);
        placed = template is null ? null : ComponentUtils.InstantiatePrefab(template, hatParent ?? Transform, createActive: true);
    }
}
