/*
 * Casts a component's Transform to RectTransform, throwing InvalidOperationException instead of
 * returning null when it is another kind.
 */
namespace Sprintfield.Engine.UI;

internal static class UiElement
{
    public static RectTransform RectTransformOf(Component component) =>
        component.Transform as RectTransform ?? throw new InvalidOperationException(
            $"{component} needs a rect transform; create its object with SceneObject.CreateUI.");
}
