namespace Kelto.UI;

/// <summary>A node to refresh after a delay of scaled game seconds.</summary>
[Serializable]
public sealed class DelayedUIControllers
{
    public UIController? uiController;
    public float delay;
}
