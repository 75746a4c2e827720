using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Holds UI input off for as long as its node is shown, switching the canvas directly.</summary>
public sealed class InputBlockerView : UIViewEmptyBase
{
    [Required] public CanvasController? canvasController;

    public override void Show(object? message) => canvasController!.DisableInput();

    public override void Hide() => canvasController!.EnableInput();
}
