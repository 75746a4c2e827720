using Kelto;
using Kelto.Utils;

namespace Product;

/// <summary>
/// The ladder of arenas, so far only what the race reads before every stage: the current arena (the onboarding
/// arena until the first switch) and the range of stage lengths used when no stage bracket applies.
/// </summary>
public sealed class AllArenasModel : ScriptableModel
{
    public FloatRange arenasMinStageLength;
    public ArenaModel onboardingArena = new();
    public ArenaModel[] arenas = [];

    public FloatRange ArenasMinStageLength => arenasMinStageLength;
    public ArenaModel OnboardingArena => onboardingArena;
    public ArenaModel[] Arenas => arenas;
    public int ArenasCount => arenas.Length;

    /// <summary>The saved index; writing raises the saved highest index when it is higher, and does not save.</summary>
    public int CurrentArenaIndex
    {
        get => (int)(GameState.Instance?.CurrentArenaIndex ?? 0);
        set
        {
            if (GameState.Instance is not { } state) return;
            state.CurrentArenaIndex = (uint)value;
            if (state.MaxArenaIndex < (uint)value) state.MaxArenaIndex = (uint)value;
        }
    }

    public bool IsInOnboardingArena => CurrentArena == onboardingArena;

    public ArenaModel CurrentArena =>
        GameState.Instance is not { ArenasReachedIndex: > 0 } ? onboardingArena : arenas[CurrentArenaIndex];
}
