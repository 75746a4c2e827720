using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>Base of the UI components that work on their rectangle: fetched once, on first use.</summary>
public abstract class KeltoUIBehaviour : Component
{
    private RectTransform? cachedTransform;
    private bool _cached;

    public RectTransform rectTransform
    {
        get
        {
            if (_cached) return cachedTransform!;
            cachedTransform = (RectTransform)Transform;
            _cached = true;
            return cachedTransform;
        }
    }
}
