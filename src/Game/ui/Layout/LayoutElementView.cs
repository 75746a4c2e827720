using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>An element of the layout group on its parent: being shown or hidden makes the group lay out again at the end of the frame.</summary>
public sealed class LayoutElementView : UIViewEmptyBase
{
    public CanvasGroup? canvasGroup;

    private LayoutGroupViewBase? layoutGroup;
    private RectTransform? rect;

    /// <summary>It has a canvas group and the group is shown.</summary>
    public bool IsShown => canvasGroup is not null && canvasGroup.IsShown();

    public RectTransform Rect => rect ??= (RectTransform)Transform;

    public override void OneTimeInitialization()
    {
        layoutGroup = Transform.Parent?.SceneObject.GetComponent<LayoutGroupViewBase>();
        _ = Rect;
    }

    public override void Show(object? message) => layoutGroup?.OnElementShown();

    public override void Hide() => layoutGroup?.OnElementHidden();
}
