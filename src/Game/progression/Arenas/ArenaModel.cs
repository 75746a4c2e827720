using Kelto;

namespace Product;

/// <summary>One arena of the ladder, so far only what the race reads: its palette, track segments, rival count and rival distance.</summary>
public sealed class ArenaModel : ScriptableModel
{
    public string arenaName = "";
    public int paletteIndex;
    /// <summary>The weighted segment templates of its tracks; the race scene's templates, so the race content sets them.</summary>
    public SegmentPrefab[] segments = [];
    public int npcCountPerArena;
    public float maxZDistanceFromPlayer;

    public string Name => arenaName;
    public int PaletteIndex => paletteIndex;
    public SegmentPrefab[] Segments => segments;
    public int NpcCountPerArena => npcCountPerArena;
    public float MaxZDistanceFromPlayer => maxZDistanceFromPlayer;
}
