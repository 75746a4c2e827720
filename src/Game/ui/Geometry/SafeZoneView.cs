using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>
/// Keeps its rectangle's anchors on the screen's safe area while its node is shown, re-applying whenever the area
/// changes (rotation, cut-outs). Only the anchors move: offsets set by others add to the safe area.
/// </summary>
public sealed class SafeZoneView : UIViewWithUpdate
{
    private const int PathLevels = 5;

    public bool conformWidth = true;
    public bool conformHeight = true;

    private Rect? lastSafeArea;

    public override void Show(object? message)
    {
        base.Show(message);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var (x, y, width, height) = World.Screen.SafeArea;
        var area = new Rect(x, y, width, height);
        if (lastSafeArea != area) Apply(area);
    }

    private void Apply(Rect area)
    {
        if (!conformWidth && !conformHeight)
        {
            DebugLog.Assert(false, Transform.PathInHierarchy(PathLevels) + " SafeZoneView is not conforming to either width or height. Better remove this component");
        }
        lastSafeArea = area;
        var screen = World.Screen;
        var min = rectTransform.AnchorMin;
        var max = rectTransform.AnchorMax;
        if (conformWidth)
        {
            min.X = area.X / screen.Width;
            max.X = area.XMax / screen.Width;
        }
        if (conformHeight)
        {
            min.Y = area.Y / screen.Height;
            max.Y = area.YMax / screen.Height;
        }
        rectTransform.AnchorMin = min;
        rectTransform.AnchorMax = max;
        DebugLog.Log("New safe area applied to " + Transform.PathInHierarchy(PathLevels) + ":"
            + string.Format(" x={0}, y={1},", area.X, area.Y)
            + string.Format(" w={0}, h={1} ", area.Width, area.Height)
            + string.Format("on full extents w={0}, h={1}", screen.Width, screen.Height));
    }
}
