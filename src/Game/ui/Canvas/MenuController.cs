namespace Kelto.UI;

/// <summary>
/// A menu (a full screen; one is current at a time) or a popup (drawn above it, kept on the popup stack), with the
/// shared root UIs (a coin bar, say) drawn behind and in front of it while it is up.
/// </summary>
public class MenuController : RootUIController, INavigationScreen
{
    public const string DISMISSABLE_PARAM_KEY = "dismissable";

    public bool isPopup;
    /// <summary>Showing this popup first hides every popup on the stack.</summary>
    public bool hideOtherPopupsWhenShown;
    /// <summary>Whether the back key may close this popup.</summary>
    public bool isDismissable = true;
    public RootUIController[] sharedPrefabsBehind = [];
    public RootUIController[] sharedPrefabsInFront = [];

    public bool IsPopup => isPopup;
    public bool HideOtherPopupsWhenShown => hideOtherPopupsWhenShown;
    public RootUIController[] SharedPrefabsBehind => sharedPrefabsBehind;
    public RootUIController[] SharedPrefabsInFront => sharedPrefabsInFront;
    IReadOnlyList<IRootUI> INavigationScreen.SharedBehind => sharedPrefabsBehind;
    IReadOnlyList<IRootUI> INavigationScreen.SharedInFront => sharedPrefabsInFront;

    /// <summary>Off on the template, never; otherwise as the bag says under "dismissable", true when it says nothing.</summary>
    public bool IsDismissable
    {
        get
        {
            if (!isDismissable) return false;
            if (parameters is null || !parameters.ContainsKey(DISMISSABLE_PARAM_KEY)) return true;
            return parameters.Get<bool>(DISMISSABLE_PARAM_KEY);
        }
    }
}
