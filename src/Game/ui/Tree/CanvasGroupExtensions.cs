using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>A canvas group counts as shown while its opacity is above 0. The interactable flag is never touched here.</summary>
public static class CanvasGroupExtensions
{
    public static bool IsShown(this CanvasGroup group) => group.Alpha > 0;

    public static void Show(this CanvasGroup group)
    {
        group.Alpha = 1;
        group.BlocksRaycasts = true;
    }

    public static void Hide(this CanvasGroup group)
    {
        group.Alpha = 0;
        group.BlocksRaycasts = false;
    }
}
