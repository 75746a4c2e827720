namespace Kelto.UI;

/// <summary>What the back key does when no handler took it.</summary>
public enum BackKeyStep
{
    /// <summary>The top popup may not be dismissed: the key does nothing.</summary>
    Nothing,
    /// <summary>Closes the top popup.</summary>
    HidePopup,
    /// <summary>Leaves the current menu for the one before it in the history.</summary>
    GoBack,
    /// <summary>There is nowhere to go back to: offers the exit popup.</summary>
    OfferExit,
}
