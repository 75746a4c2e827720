using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>Routes the click of the engine button on its own object to <see cref="OnClick"/>.</summary>
public abstract class SimpleButton : KeltoBehaviour
{
    protected Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.Clicked.AddListener(OnClick);
    }

    protected abstract void OnClick();
}
