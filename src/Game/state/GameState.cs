/*
 * Holds the saved fields and moves their keyed parts between lists, which the wire format can
 * carry, and dictionaries, which are quick to look up. A load builds a record, which empties the
 * dictionaries, and reads the bytes into its lists; Init then fills the dictionaries and raises
 * OnStateLoaded. Before a save, BeforeSerialization carries them back. As the dictionaries are
 * static, they belong to one record at a time.
 */
namespace Kelto;

/// <summary>
/// The one record that survives a restart. Subsystems change its fields in place and then ask the storage to save.
/// The four class-wide dictionaries are the working copies of the record's lists: <see cref="Init"/> fills them,
/// <see cref="BeforeSerialization"/> flattens them back before each save.
/// </summary>
public sealed partial class GameState
{
    /// <summary>The live record; only the state storage assigns it.</summary>
    public static GameState? Instance { get; set; }

    public static bool IsInitialized => Instance is not null;

    /// <summary>
    /// Keyed by Timeout.Id. Only the values are saved, so an entry stored under another key comes
    /// back under its Id after the next load.
    /// </summary>
    public static Dictionary<string, Timeout> Timeouts { get; } = [];
    /// <summary>
    /// Keyed by ItemId as a signed number. After a load the values are the same objects as in the
    /// list, so a count changed in one shows in the other.
    /// </summary>
    public static Dictionary<int, ItemRvsWatched> HatsRvsWatched { get; } = [];
    public static Dictionary<int, ItemRvsWatched> SkinsRvsWatched { get; } = [];
    /// <summary>
    /// Counterpart of the list _AccessoriesRvsWatched, whose name is spelled differently.
    /// </summary>
    public static Dictionary<int, ItemRvsWatched> AccessoriesRvWatched { get; } = [];

    /// <summary>Raised at the end of <see cref="Init"/>.</summary>
    public static event Action? OnStateLoaded;

    /// <summary>
    /// Creating a record empties the shared dictionaries, so nothing of an earlier record carries
    /// over. Init has to run on the new one before BeforeSerialization, which would otherwise empty
    /// its loaded lists.
    /// </summary>
    public GameState()
    {
        Timeouts.Clear();
        HatsRvsWatched.Clear();
        SkinsRvsWatched.Clear();
        AccessoriesRvWatched.Clear();
    }

    /// <summary>Not stored: whether this is one of the first starts, set by <see cref="Init"/>.</summary>
    public bool FirstSession { get; private set; }

    public uint StateVersion { get; set; }
    public string? Version { get; set; }
    public bool NewVersion { get; set; }
    public string? OldVersion { get; set; }
    public string? TestId { get; set; }
    public string? UserId { get; set; }
    public string? Udid { get; set; }
    public string? Adid { get; set; }
    public Gender UserGender { get; set; }
    /// <summary>
    /// 0 stands for unknown: UpdateMinAge and UpdateMaxAge set a bound that is 0 without a further
    /// test.
    /// </summary>
    public uint MinAge { get; set; }
    public uint MaxAge { get; set; }
    public string? CampaignAttribution { get; set; }
    public string? MediaSource { get; set; }
    public string? CountryCode { get; set; }
    public uint Visits { get; set; }
    public bool IsSoundEnabled { get; set; }
    public bool IsMusicEnabled { get; set; }
    public string? SelectedLanguage { get; set; }
    public bool IsNotificationsEnabled { get; set; }
    public bool IsVibrationEnabled { get; set; }
    public double InstallTime { get; set; }
    public bool RatedGame { get; set; }
    public bool SentFeedback { get; set; }
    public bool OpenedFacebook { get; set; }
    public bool LoggedInToFacebook { get; set; }
    public bool LoggedInToGameCenter { get; set; }
    public bool LoggedInToGooglePlay { get; set; }
    public LoginStatus ShouldLoginToGooglePlay { get; set; }
    public MonetizationEngagementType MonetizationEngagement { get; set; }
    public bool GiveRewardToFacebookLogin { get; set; }
    public string? ServerUserId { get; set; }
    public uint KeltoId { get; set; }
    public string? SavedJsonConfig { get; set; }
    /// <summary>
    /// Starts empty, not null, since the writer enumerates it unchecked.
    /// </summary>
    public List<string> ShownTutorials { get; set; } = [];
    public double LastVisitDate { get; set; }
    public bool FirstVisitToday { get; set; }
    public uint ConsecutiveDailyVisits { get; set; }
    public uint DailyVisitsNumber { get; set; }
    /// <summary>
    /// Saved form of Timeouts. Entries added here between Init and a save are lost, as
    /// BeforeSerialization rebuilds the list from the dictionary.
    /// </summary>
    public List<Timeout> _Timeouts { get; set; } = [];
    public bool GotUtcTime { get; set; }
    public double LastUtcTime { get; set; }
    public double MatchingDeviceTime { get; set; }
    public double StateSaveTime { get; set; }
    public double GamePauseTime { get; set; }
    public string? UserCode { get; set; }
    public uint CurrentStage { get; set; }
    public string? Username { get; set; }
    public uint SessionsCount { get; set; }
    public bool DidGetFeedbackPopup { get; set; }
    public uint Coins { get; set; }
    public uint CurrentlyEquippedHatId { get; set; }
    public uint CurrentlyEquippedSkinId { get; set; }
    public List<uint> OwnedHatsIds { get; set; } = [];
    public List<uint> OwnedSkinsIds { get; set; } = [];
    public uint RewardedVideosSeenCount { get; set; }
    public uint StageProgressionNumber { get; set; }
    public uint CurrentArenaIndex { get; set; }
    public uint MaxArenaIndex { get; set; }
    public uint ArenasReachedIndex { get; set; }
    public uint FirstPlaceVictories { get; set; }
    public uint SecondPlaceVictories { get; set; }
    public uint ThirdPlaceVictories { get; set; }
    public uint TrophiesWhenArenaUnlocked { get; set; }
    public uint CurrentlyEquippedAccessoryId { get; set; }
    public List<uint> OwnedAccessoriesIds { get; set; } = [];
    public double MysteryGiftProgress { get; set; }
    public double Difficulty { get; set; }
    public double RankAtNormalDifficulty { get; set; }
    public uint ConsecutiveRacesNotInTop3 { get; set; }
    public uint RacesFinished { get; set; }
    public bool ChangedUsername { get; set; }
    public uint AbTestIndex { get; set; }
    public bool DidSetAbTest { get; set; }
    public bool AllowShowBanners { get; set; }
    public bool DidSeeNoAdsOffer { get; set; }
    public bool AllowShowInterstitials { get; set; }
    public uint NotTop3Victories { get; set; }
    public List<ItemRvsWatched> _HatsRvsWatched { get; set; } = [];
    public List<ItemRvsWatched> _SkinsRvsWatched { get; set; } = [];
    public List<ItemRvsWatched> _AccessoriesRvsWatched { get; set; } = [];

    /// <summary>Runs once a record is installed, loaded or new.</summary>
    public void Init()
    {
        // Comes first so that subscribers of OnStateLoaded find the dictionaries filled.
        AfterDeserialization();
        // True for 0 and 1 visits, false from 2 on.
        FirstSession = Visits < 2;
        OnStateLoaded?.Invoke();
    }

    public void AfterDeserialization()
    {
        // Counts on each call, so this must run once per start: with FirstVisitToday set and 4
        // days counted, two calls would give 6.
        if (FirstVisitToday) DailyVisitsNumber++;

        Timeouts.Clear();
        // Of two timeouts with one Id the later wins. An entry without an Id throws here, before
        // the item dictionaries are refilled.
        foreach (var timeout in _Timeouts)
            Timeouts[timeout.Id ?? throw new InvalidDataException("A saved timeout has no Id")] = timeout;

        Fill(HatsRvsWatched, _HatsRvsWatched);
        Fill(SkinsRvsWatched, _SkinsRvsWatched);
        Fill(AccessoriesRvWatched, _AccessoriesRvsWatched);
    }

    /// <summary>Copies the working dictionaries back into the lists that get written.</summary>
    public void BeforeSerialization()
    {
        // Emptied in place before the copy, or each save would add the entries again.
        _Timeouts.Clear();
        _Timeouts.AddRange(Timeouts.Values);
        _HatsRvsWatched.Clear();
        _HatsRvsWatched.AddRange(HatsRvsWatched.Values);
        _SkinsRvsWatched.Clear();
        _SkinsRvsWatched.AddRange(SkinsRvsWatched.Values);
        _AccessoriesRvsWatched.Clear();
        _AccessoriesRvsWatched.AddRange(AccessoriesRvWatched.Values);
    }

    // A later element with the same id replaces the earlier one.
    private static void Fill(Dictionary<int, ItemRvsWatched> byId, List<ItemRvsWatched> items)
    {
        byId.Clear();
        // The cast only affects the key: ItemId 4294967295 is found under -1, while the item keeps
        // its own value and is saved with it.
        foreach (var item in items) byId[unchecked((int)item.ItemId)] = item;
    }
}
