namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Remembers which asset a component made for itself, so that reading "its own" asset copies a shared one only
/// once. Held in a readonly field: a cloned component starts without one and copies again on first use.
/// </summary>
internal sealed class OwnedCopy<T> where T : class
{
    private T? owned;

    public T? Take(ref T? slot, Func<T, T> copy)
    {
        if (slot is null || ReferenceEquals(slot, owned)) return slot;
        owned = copy(slot);
        slot = owned;
        return owned;
    }

    public void Adopt(ref T? slot, T? value)
    {
        owned = value;
        slot = value;
    }
}
