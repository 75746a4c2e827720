using System.Globalization;
using Kelto;
using Kelto.UI;
using Kelto.Utils;
using Modules.Collection;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// The ladder of arenas: the onboarding arena, then the arenas in order, wrapping round after the last. Trophies are
/// top-three finishes; the current arena is completed once the trophies won since it began reach its goal. Its texts,
/// progress values and pictures are the current and next arena's, the trophies and the rewards, for the menus.
/// </summary>
public sealed class AllArenasModel : ScriptableModel, IProgressModel, IStringModel, ISpriteModel
{
    public enum StringValues
    {
        CurrentArenaName = 0,
        NextArenaName = 1,
        TrophiesCollectedInArena = 2,
        TrophiesToCompleteArena = 3,
        CurrentArenaRewardName = 4,
        ItemOwnedCoinsReward = 5,
        NewArenaCoinsReward = 6,
        LastTrophiesCollectedInArena = 7,
        TotalTrophies = 8,
        Top3WinRate = 9,
        FirstPlaceVictories = 10,
    }

    public enum ProgressValues
    {
        ProgressToNextArena = 0,
        LastProgressToNextArena = 1,
    }

    public enum SpriteValues
    {
        CurrentArenaBigIcon = 0,
        NextArenaIcon = 1,
        CurrentArenaRewardIcon = 2,
    }

    public int trophiesToCompleteArena = 10;
    public int trophiesToCompleteOnboardingArena = 5;
    public int newArenaCoinsReward;
    public int itemOwnedCoinsReward;
    public FloatRange arenasMinStageLength;
    public ArenaModel onboardingArena = new();
    public ArenaModel[] arenas = [];

    private bool warnedOfIndex;

    public int NewArenaCoinsReward => newArenaCoinsReward;
    public int OwnsItemCoinsReward => itemOwnedCoinsReward;
    public FloatRange ArenasMinStageLength => arenasMinStageLength;
    public ArenaModel OnboardingArena => onboardingArena;
    public ArenaModel[] Arenas => arenas;
    public int ArenasCount => arenas.Length;

    /// <summary>The trophies of the current arena as the progress bar last showed them: where its next animation starts.</summary>
    public int LastTrophiesCollectedInCurrentArena { get; set; }

    /// <summary>The saved index; writing raises the saved highest index when it is higher, and does not save.</summary>
    public int CurrentArenaIndex
    {
        get => (int)(State?.CurrentArenaIndex ?? 0);
        set
        {
            if (State is not { } state) return;
            state.CurrentArenaIndex = (uint)value;
            if (state.MaxArenaIndex < (uint)value) state.MaxArenaIndex = (uint)value;
        }
    }

    /// <summary>
    /// The onboarding arena until the first switch, then the one at the saved index. A saved index past the ladder (a
    /// damaged record, or a ladder made shorter) races in the last arena, with one warning, and the record keeps it.
    /// </summary>
    public ArenaModel CurrentArena
    {
        get
        {
            if (State is not { ArenasReachedIndex: > 0 }) return onboardingArena;
            var index = CurrentArenaIndex;
            if ((uint)index < (uint)arenas.Length) return arenas[index];
            if (!warnedOfIndex)
            {
                warnedOfIndex = true;
                DebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture, "The saved arena index {0} is past the {1} arenas: racing in the last one", State.CurrentArenaIndex, arenas.Length));
            }
            return arenas[^1];
        }
    }

    public bool IsInOnboardingArena => CurrentArena == onboardingArena;

    /// <summary>Up the ladder until the last arena has been reached, then round it from the current one.</summary>
    public int NextArenaIndex
    {
        get
        {
            if (IsInOnboardingArena) return 0;
            var max = (int)(State?.MaxArenaIndex ?? 0);
            return max < ArenasCount - 1 ? max + 1 : (CurrentArenaIndex + 1) % ArenasCount;
        }
    }

    public ArenaModel NextArena => arenas[NextArenaIndex];

    /// <summary>Top-three finishes; a finish off the podium earns none.</summary>
    public int TotalTrophies => State is { } state ? (int)(state.FirstPlaceVictories + state.SecondPlaceVictories + state.ThirdPlaceVictories) : 0;

    public int TrophiesCollectedInCurrentArena => TotalTrophies - (int)(State?.TrophiesWhenArenaUnlocked ?? 0);

    public int TrophiesToCompleteCurrentArena => State is not { ArenasReachedIndex: > 0 } ? trophiesToCompleteOnboardingArena : trophiesToCompleteArena;

    public bool IsCurrentArenaCompleted => TrophiesCollectedInCurrentArena >= TrophiesToCompleteCurrentArena;

    /// <summary>The first of the current arena's rewards; none when it has none.</summary>
    public IItemModel? CurrentArenaReward => CurrentArena.Rewards is [var first, ..] ? first : null;

    /// <summary>Makes the arena at the index current from now on: its trophies count from the total so far. Saves.</summary>
    public void SetCurrentArena(int arenaIndex, GameStateManager? gameStateManager)
    {
        if (State is not { } state) return;
        CurrentArenaIndex = arenaIndex;
        state.TrophiesWhenArenaUnlocked = (uint)TotalTrophies;
        state.ArenasReachedIndex++;
        // The bar of the new arena starts empty, not from the old arena's count.
        LastTrophiesCollectedInCurrentArena = 0;
        gameStateManager?.Save();
    }

    public float GetProgress(int index) => index switch
    {
        (int)ProgressValues.ProgressToNextArena => (float)TrophiesCollectedInCurrentArena / TrophiesToCompleteCurrentArena,
        (int)ProgressValues.LastProgressToNextArena => (float)LastTrophiesCollectedInCurrentArena / TrophiesToCompleteCurrentArena,
        _ => 0f,
    };

    public HashSet<Type>? GetProgressValuesEnum() => [typeof(ProgressValues)];

    public string? GetString(int index) => index switch
    {
        (int)StringValues.CurrentArenaName => CurrentArena.Name,
        (int)StringValues.NextArenaName => NextArena.Name,
        (int)StringValues.TrophiesCollectedInArena => Decimal(TrophiesCollectedInCurrentArena),
        (int)StringValues.TrophiesToCompleteArena => Decimal(TrophiesToCompleteCurrentArena),
        // An arena without a reward has no name to show: the empty text rather than a failure.
        (int)StringValues.CurrentArenaRewardName => CurrentArenaReward?.Name ?? "",
        (int)StringValues.ItemOwnedCoinsReward => Decimal(itemOwnedCoinsReward),
        (int)StringValues.NewArenaCoinsReward => Decimal(newArenaCoinsReward),
        (int)StringValues.LastTrophiesCollectedInArena => Decimal(LastTrophiesCollectedInCurrentArena),
        (int)StringValues.TotalTrophies => Decimal(TotalTrophies),
        (int)StringValues.Top3WinRate => Top3WinRate().ToString("P0", CultureInfo.CurrentCulture),
        (int)StringValues.FirstPlaceVictories => Decimal((int)(State?.FirstPlaceVictories ?? 0)),
        _ => "",
    };

    public HashSet<Type>? GetStringValuesEnum() => [typeof(StringValues)];

    public Sprite? GetSprite(int index) => index switch
    {
        (int)SpriteValues.CurrentArenaBigIcon => CurrentArena.BigIcon,
        (int)SpriteValues.NextArenaIcon => NextArena.Icon,
        (int)SpriteValues.CurrentArenaRewardIcon => CurrentArenaReward?.Icon,
        _ => null,
    };

    public HashSet<Type>? GetSpriteValuesEnum() => [typeof(SpriteValues)];

    private static GameState? State => GameState.Instance;

    private float Top3WinRate()
    {
        var races = State?.RacesFinished ?? 0;
        return races == 0 ? 0f : (float)TotalTrophies / races;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
