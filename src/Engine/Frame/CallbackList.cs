namespace Sprintfield.Engine;

/// <summary>
/// Components to call back every frame (or physics step), kept in creation order. Changes made while the
/// list is being walked take effect at the next walk, so a callback can enable or disable anything safely.
/// </summary>
internal sealed class CallbackList
{
    private const byte Absent = 0, Live = 1, Dead = 2, PendingAdd = 3;

    private readonly int index;
    private readonly List<Component> items = new();
    private readonly List<Component> pending = new();
    private bool hasDead;

    private readonly Predicate<Component> isDeadAndClear;

    public CallbackList(int index)
    {
        this.index = index;
        isDeadAndClear = IsDeadAndClear; // made once: disabling components in a frame then costs no allocation
    }

    public int Count => items.Count;

    public void Add(Component c)
    {
        ref var state = ref c.ListStates[index];
        if (state == Dead) state = Live;
        else if (state == Absent)
        {
            state = PendingAdd;
            pending.Add(c);
        }
    }

    public void Remove(Component c)
    {
        ref var state = ref c.ListStates[index];
        if (state == Live)
        {
            state = Dead;
            hasDead = true;
        }
        else if (state == PendingAdd) state = Absent;
    }

    /// <summary>Applies the changes queued since the last walk.</summary>
    public void Settle()
    {
        if (hasDead)
        {
            items.RemoveAll(isDeadAndClear);
            hasDead = false;
        }
        if (pending.Count == 0) return;
        foreach (var c in pending)
        {
            if (c.ListStates[index] != PendingAdd) continue;
            c.ListStates[index] = Live;
            Insert(c);
        }
        pending.Clear();
    }

    public bool IsLive(int position, out Component component)
    {
        component = items[position];
        return component.ListStates[index] == Live;
    }

    private bool IsDeadAndClear(Component c)
    {
        if (c.ListStates[index] != Dead) return false;
        c.ListStates[index] = Absent;
        return true;
    }

    private void Insert(Component c)
    {
        if (items.Count == 0 || items[^1].CreationId < c.CreationId)
        {
            items.Add(c);
            return;
        }
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (items[mid].CreationId < c.CreationId) lo = mid + 1;
            else hi = mid;
        }
        items.Insert(lo, c);
    }
}
