using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Draws a fraction, normally between 0 and 1; setting <see cref="CurrentProgress"/> redraws it.</summary>
public abstract class ProgressBarBase : Component
{
    private float _currentProgress;

    public float CurrentProgress
    {
        get => _currentProgress;
        set
        {
            _currentProgress = value;
            ShowCurrentProgress();
        }
    }

    protected float StoredProgress { set => _currentProgress = value; }

    protected abstract void ShowCurrentProgress();
}
