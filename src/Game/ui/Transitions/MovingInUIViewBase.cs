namespace Kelto.UI;

/// <summary>A view that plays its screen's arrival when shown, and tells the canvas so through <see cref="IsAnyUIMovingThisFrame"/>.</summary>
public abstract class MovingInUIViewBase : UIViewEmptyBase
{
    /// <summary>Cleared by the canvas before it draws a screen; set by every move-in that starts.</summary>
    public static bool IsAnyUIMovingThisFrame { get; set; }

    public override void Show(object? message)
    {
        MoveIn();
        IsAnyUIMovingThisFrame = true;
    }

    protected abstract void MoveIn();
}
