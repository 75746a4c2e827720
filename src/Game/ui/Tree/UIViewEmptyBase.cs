namespace Kelto.UI;

/// <summary>Base of the views that react only to the view operations; each does nothing until overridden.</summary>
public abstract class UIViewEmptyBase : KeltoBehaviour, IUIView
{
    public virtual void OneTimeInitialization() { }

    public virtual void Show(object? message) { }

    public virtual void Refresh(object? message) { }

    public virtual void Hide() { }
}
