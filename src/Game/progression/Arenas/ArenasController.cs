using Kelto;

namespace Product;

/// <summary>The arena switches, so far a stand-in that only counts the race's requests: no arena is ever completed yet.</summary>
public sealed class ArenasController : ScriptableController
{
    public int UnlockRequests { get; private set; }

    /// <summary>The pending arena switch, asked for before every stage.</summary>
    public void UnlockNewArenaIfNeeded() => UnlockRequests++;
}
