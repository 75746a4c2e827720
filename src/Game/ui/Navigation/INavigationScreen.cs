namespace Kelto.UI;

/// <summary>A menu or popup as navigation sees it: its kind, whether the back key may close it, and the shared root UIs drawn behind and in front of it.</summary>
public interface INavigationScreen : IRootUI
{
    bool IsPopup { get; }
    bool HideOtherPopupsWhenShown { get; }
    bool IsDismissable { get; }
    IReadOnlyList<IRootUI> SharedBehind { get; }
    IReadOnlyList<IRootUI> SharedInFront { get; }
}
