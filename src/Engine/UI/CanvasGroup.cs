namespace Sprintfield.Engine.UI;

/// <summary>
/// Settings for an element and everything below it: the opacity multiplies down the tree, and a group that does
/// not block raycasts or is not interactable makes its whole subtree so. Opacity only affects drawing: an element
/// at opacity 0 still catches the pointer while it blocks raycasts.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>Whether every enabled group at or above the object is interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }
}
