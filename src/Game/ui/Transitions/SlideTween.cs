using Kelto.Utils;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>A rectangle easing from one layout to another over a span of real time.</summary>
internal sealed class SlideTween
{
    private SlideLayout from;
    private SlideLayout to;
    private float start;
    private float duration;

    public void Begin(in SlideLayout from, in SlideLayout to, float duration, float now)
    {
        this.from = from;
        this.to = to;
        this.duration = duration;
        start = now;
    }

    /// <summary>Places the rectangle for this moment; false once the slide has ended (it then rests exactly at its end).</summary>
    public bool Advance(RectTransform rect, float now, Func<float, float> ease)
    {
        if (duration <= 0) return false;
        var p = SlideLayout.Progress(start, duration, now);
        if (MathsUtils.Approximately(p, 1))
        {
            duration = 0;
            to.ApplyTo(rect);
            return false;
        }
        SlideLayout.Lerp(from, to, ease(p)).ApplyTo(rect);
        return true;
    }
}
