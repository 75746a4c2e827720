namespace Kelto.UI;

/// <summary>What a navigation plan does once its listed root UIs are gone.</summary>
public enum NavigationPlanKind
{
    /// <summary>Draws a menu with no current one, or a popup over the others; hides nothing.</summary>
    Draw,
    /// <summary>Makes the next menu current and draws it.</summary>
    ChangeMenu,
    /// <summary>Re-sorts the stack's layers and draws the popup that replaced the others.</summary>
    DrawHidingPopups,
    /// <summary>Re-sorts the stack's layers.</summary>
    HidePopup,
}
