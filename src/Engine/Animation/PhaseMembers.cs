namespace Sprintfield.Engine.Animation;

/// <summary>
/// Components a frame phase calls, in creation order. Changes made while the phase walks them take effect when
/// the walk ends, so a callback can enable or disable any of them safely.
/// </summary>
internal sealed class PhaseMembers<T> where T : Component
{
    private readonly List<T?> items = new();
    private readonly List<T> pending = new();
    private bool walking;
    private bool hasHoles;

    public T? this[int index] => items[index];

    public void Add(T member)
    {
        if (walking) pending.Add(member);
        else Insert(member);
    }

    public void Remove(T member)
    {
        if (pending.Remove(member)) return;
        var index = items.IndexOf(member);
        if (index < 0) return;
        if (!walking)
        {
            items.RemoveAt(index);
            return;
        }
        items[index] = null;
        hasHoles = true;
    }

    /// <returns>How many members to walk.</returns>
    public int BeginWalk()
    {
        walking = true;
        return items.Count;
    }

    public void EndWalk()
    {
        walking = false;
        if (hasHoles)
        {
            items.RemoveAll(static m => m is null);
            hasHoles = false;
        }
        foreach (var member in pending) Insert(member);
        pending.Clear();
    }

    private void Insert(T member)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1]!.CreationId > member.CreationId) index--;
        items.Insert(index, member);
    }
}
