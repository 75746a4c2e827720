namespace Kelto.UI;

/// <summary>Lays its shown elements out in a row, left to right.</summary>
public sealed class HorizontalLayoutView : LayoutGroupViewBase
{
    protected override bool IsVertical => false;
}
