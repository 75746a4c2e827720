using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>Writes one colour of its colour model into its graphic on show and, when allowed, on refresh.</summary>
public sealed class ColorView : UIViewEmptyBase
{
    private const int PathLevels = 10;

    /// <summary>Left empty, the graphic of its own object, else of its children.</summary>
    public Graphic? graphic;
    /// <summary>Any object implementing <see cref="IColorModel"/>.</summary>
    [Required] public object? colorModel;
    public int colorIndex;
    public bool allowRefresh = true;

    protected override void OnCreate() => graphic ??= GetComponent<Graphic>() ?? GetComponentInChildren<Graphic>(includeInactive: true);

    public override void Show(object? message) => Write();

    public override void Refresh(object? message)
    {
        if (allowRefresh) Write();
    }

    private void Write()
    {
        var model = colorModel as IColorModel;
        // Checked before the message is made: a refresher writes every frame.
        if (model is null) DebugLog.Assert(false, "Null color model at " + SceneObject.PathInHierarchy(PathLevels));
        if (graphic is not null) graphic.Color = model!.GetColor(colorIndex);
    }
}
