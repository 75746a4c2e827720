namespace Kelto.UI;

/// <summary>Lays its shown elements out in a column, top to bottom.</summary>
public sealed class VerticalLayoutView : LayoutGroupViewBase
{
    protected override bool IsVertical => true;
}
