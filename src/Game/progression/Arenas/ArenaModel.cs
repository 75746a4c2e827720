using Kelto;
using Modules.Collection;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>One arena of the ladder: its name and pictures, its look, the segments and rivals of its races, and its rewards.</summary>
public sealed class ArenaModel : ScriptableModel
{
    public string arenaName = "";
    public Sprite? icon;
    public Sprite? bigIcon;
    public int paletteIndex;
    /// <summary>The weighted segment templates of its tracks; the race scene's templates, so the race content sets them.</summary>
    public SegmentPrefab[] segments = [];
    /// <summary>Each an <see cref="IItemModel"/>; the first is what completing the arena gives.</summary>
    public object[] _rewards = [];
    public int npcCountPerArena;
    public float maxZDistanceFromPlayer;

    private IItemModel[]? rewards;

    public string Name => arenaName;
    public Sprite? Icon => icon;
    public Sprite? BigIcon => bigIcon;
    public int PaletteIndex => paletteIndex;
    public SegmentPrefab[] Segments => segments;
    public int NpcCountPerArena => npcCountPerArena;
    public float MaxZDistanceFromPlayer => maxZDistanceFromPlayer;

    /// <summary>The rewards as items, in order, made on first use; an entry that is no item is left out with a warning.</summary>
    public IItemModel[] Rewards => rewards ??= TypedRewards();

    private IItemModel[] TypedRewards()
    {
        var typed = new List<IItemModel>(_rewards.Length);
        foreach (var reward in _rewards)
        {
            if (reward is IItemModel item) typed.Add(item);
            else DebugLog.LogWarning("The reward " + reward + " of the arena " + arenaName + " is no item: left out");
        }
        return [.. typed];
    }
}
