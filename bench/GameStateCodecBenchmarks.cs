/*
 * Measures turning a large saved record into bytes and back, without touching the disk. Setup
 * builds the record and encodes it once; those bytes are the input of Decode and set the buffer
 * size for Encode. Neither benchmark changes the record or the bytes, so each call repeats the
 * same work.
 */
using BenchmarkDotNet.Attributes;
using Kelto;

namespace Sprintfield.Bench;

/// <summary>Writing and reading the saved record of a seasoned player: every field set, lists of several elements, a remote configuration of a few kilobytes.</summary>
[MemoryDiagnoser]
public class GameStateCodecBenchmarks
{
    private readonly MemoryStream file = new();
    private GameState record = null!;
    private byte[] bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        record = SeasonedPlayer();
        bytes = GameState.SerializeToBytes(record);
        // Room for the whole record up front, so that growing the buffer is not measured as part
        // of encoding.
        file.Capacity = bytes.Length;
    }

    [Benchmark]
    public void Encode()
    {
        // Rewinds so each call overwrites the last one; without it the stream would grow with
        // every call.
        file.Position = 0;
        GameState.Serialize(file, record);
    }

    /// <summary>
    /// The stream wraps the array without copying it and starts at position 0, so each call reads
    /// the whole record; the small wrapper itself counts towards the measured allocations.
    /// </summary>
    [Benchmark]
    public GameState Decode() => GameState.Deserialize(new MemoryStream(bytes, writable: false));

    /// <summary>
    /// Builds a new record on each call from fixed values, so runs stay comparable. The save
    /// benchmarks use it too, so a changed value or list length shifts their figures as well. The
    /// numbers agree with each other: 120 + 60 + 40 podium places and 68 others make the 288 races
    /// finished.
    /// </summary>
    internal static GameState SeasonedPlayer()
    {
        var state = new GameState
        {
            StateVersion = 4_812, Version = "1.14.2", NewVersion = true, OldVersion = "1.13.0", TestId = "speed_b",
            UserId = "0f8fad5b-d9cb-469f-a165-70867728950e", Udid = "7c9e6679-7425-40de-944b-e07fc1f90ae7",
            Adid = "38400000-8cf0-11bd-b23e-10b96e40000d", UserGender = GameState.Gender.Female, MinAge = 18, MaxAge = 24,
            CampaignAttribution = "spring_launch", MediaSource = "organic", CountryCode = "DE", Visits = 311,
            IsSoundEnabled = true, IsMusicEnabled = true, SelectedLanguage = "de", IsVibrationEnabled = true,
            InstallTime = 1_700_000_000.25, RatedGame = true, ShouldLoginToGooglePlay = GameState.LoginStatus.DontLogin,
            MonetizationEngagement = GameState.MonetizationEngagementType.SeenRV, ServerUserId = "srv-99121", KeltoId = 99_121,
            SavedJsonConfig = "{" + string.Join(",", Enumerable.Range(0, 120).Select(i => $"\"key{i}\":{i * 7}")) + "}",
            ShownTutorials = ["shop", "steer", "boost", "arena", "gift"],
            LastVisitDate = 1_718_000_000, FirstVisitToday = true, ConsecutiveDailyVisits = 12, DailyVisitsNumber = 140,
            _Timeouts = [.. Enumerable.Range(0, 4).Select(i => new GameState.Timeout { Id = $"timeout_{i}", Time = 1_718_000_000 + i })],
            GotUtcTime = true, LastUtcTime = 1_718_000_100.5, MatchingDeviceTime = 1_718_000_101.5, StateSaveTime = 1_718_000_102.5,
            UserCode = "K7Q2", CurrentStage = 288, Username = "Läuferin", SessionsCount = 9, DidGetFeedbackPopup = true, Coins = 12_450,
            CurrentlyEquippedHatId = 14, CurrentlyEquippedSkinId = 6, OwnedHatsIds = [.. Enumerable.Range(1, 20).Select(i => (uint)i)],
            OwnedSkinsIds = [.. Enumerable.Range(1, 12).Select(i => (uint)i)], RewardedVideosSeenCount = 77, StageProgressionNumber = 288,
            CurrentArenaIndex = 3, MaxArenaIndex = 3, ArenasReachedIndex = 3, FirstPlaceVictories = 120, SecondPlaceVictories = 60,
            ThirdPlaceVictories = 40, TrophiesWhenArenaUnlocked = 900, CurrentlyEquippedAccessoryId = 4,
            OwnedAccessoriesIds = [.. Enumerable.Range(1, 8).Select(i => (uint)i)], MysteryGiftProgress = 0.62, Difficulty = 0.35,
            RankAtNormalDifficulty = 2.4, ConsecutiveRacesNotInTop3 = 1, RacesFinished = 288, ChangedUsername = true, AbTestIndex = 2,
            DidSetAbTest = true, AllowShowBanners = true, AllowShowInterstitials = true, NotTop3Victories = 68,
        };
        // These lists are filled in place, so a new GameState must already hold them. Each gets
        // its own five items, ids 30 to 34 with counts 2, 3, 0, 1, 2, so a zero count is encoded
        // too.
        foreach (var items in new[] { state._HatsRvsWatched, state._SkinsRvsWatched, state._AccessoriesRvsWatched })
            items.AddRange(Enumerable.Range(30, 5).Select(i => new GameState.ItemRvsWatched { ItemId = (uint)i, RvsWatched = (uint)(i % 4) }));
        return state;
    }
}
