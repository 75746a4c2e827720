namespace Kelto.Animation.Tween;

/// <summary>The easing curve an animated view or effect follows; see <see cref="EaseUtils.GetEaseFunction"/>.</summary>
public enum EaseType
{
    Linear = 0,
    Reverse = 1,
    SmoothStart = 2,
    SimpleSmoothStart = 3,
    SmoothStop = 4,
    Smooth = 5,
    SoftSmooth = 6,
    StrongSmoothStop = 7,
    SmoothStopOvershoot = 8,
    SmoothOvershoot = 9,
}
