using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>Writes one picture of its sprite model into its image on show and, when allowed, on refresh; none included.</summary>
public sealed class ImageView : UIViewEmptyBase
{
    private const int PathLevels = 10;

    /// <summary>Left empty, the image of its own object.</summary>
    public Image? image;
    /// <summary>Any object implementing <see cref="ISpriteModel"/>.</summary>
    [Required] public object? spriteModel;
    public int spriteIndex;
    public bool allowRefresh = true;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    public override void Show(object? message) => Write();

    public override void Refresh(object? message)
    {
        if (allowRefresh) Write();
    }

    private void Write()
    {
        var model = spriteModel as ISpriteModel;
        // Checked before the message is made: a refresher writes every frame.
        if (model is null) DebugLog.Assert(false, "Null sprite model at " + SceneObject.PathInHierarchy(PathLevels));
        if (image is not null) image.Sprite = model!.GetSprite(spriteIndex);
    }
}
