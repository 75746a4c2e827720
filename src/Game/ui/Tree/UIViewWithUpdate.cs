namespace Kelto.UI;

/// <summary>A view whose per-frame step runs only while its node is shown: the component is enabled exactly then.</summary>
public abstract class UIViewWithUpdate : KeltoUIBehaviour, IUIView
{
    protected override void OnCreate() => Enabled = false;

    public virtual void OneTimeInitialization() => Enabled = false;

    public virtual void Show(object? message) => Enabled = true;

    public virtual void Refresh(object? message) { }

    public virtual void Hide() => Enabled = false;

    protected abstract override void OnUpdate();
}
