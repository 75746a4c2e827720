namespace Kelto.UI;

/// <summary>
/// What a UI node shows. <see cref="Show"/> and <see cref="Refresh"/> get the message that caused them (the one a
/// show or refresh wrapper carries), or null.
/// </summary>
public interface IUIView
{
    void OneTimeInitialization();
    void Show(object? message);
    void Refresh(object? message);
    void Hide();
}
