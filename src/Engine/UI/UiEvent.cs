namespace Sprintfield.Engine.UI;

/// <summary>
/// Listeners called in the order they were added. A component holds its events in read-only properties, so a
/// clone starts with none and wires its own, as components do when they are created.
/// </summary>
public sealed class UiEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener ?? throw new ArgumentNullException(nameof(listener));

    /// <summary>Removes the last registration of the listener.</summary>
    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke() => listeners?.Invoke();
}
