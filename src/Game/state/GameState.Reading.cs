/*
 * Fills a GameState from Protocol Buffers bytes and notes which fields turned up. The Deserialize
 * overloads pass a new or given record to WireMessage, which works through PrepareForReading and
 * ReadField. ReadField completes the key, lets ReadKnownField store the value, and either marks
 * the field in fieldsRead or skips it. After a read, FirstMissingAlwaysWrittenField compares those
 * marks with AlwaysWrittenFields to tell a whole record from a cut one. The class-wide
 * dictionaries are not filled here; that is left to Init.
 */
namespace Kelto;

public sealed partial class GameState : IWireRecord<GameState>
{
    /// <summary>
    /// Wire types, the low three bits of a key. They say how the value is laid out: a varint, eight
    /// bytes, or a length followed by that many bytes.
    /// </summary>
    private const uint Varint = 0;
    private const uint Fixed64 = 1;
    private const uint Delimited = 2;
    /// <summary>
    /// The key of field 14 is at most 14 &lt;&lt; 3 | 7 = 119, below 0x80, so it fits in one byte.
    /// Field 15 would fit too, but ReadKnownField has no case for it.
    /// </summary>
    private const uint LastOneByteField = 14;

    // One bit per field number read into this record: a record cut short at a field boundary still reads without a
    // fault, and only the fields it lacks tell it from a whole one.
    private UInt128 fieldsRead;

    public static GameState Deserialize(Stream stream) => WireMessage.ReadToEnd(stream, new GameState());
    /// <summary>
    /// Reading into a given record keeps what the bytes do not mention and appends to its lists, so
    /// pass an empty one unless merging is wanted.
    /// </summary>
    public static GameState Deserialize(Stream stream, GameState instance) => WireMessage.ReadToEnd(stream, instance);
    public static GameState Deserialize(byte[] buffer) => WireMessage.ReadToEnd(buffer, new GameState());
    public static GameState Deserialize(byte[] buffer, GameState instance) => WireMessage.ReadToEnd(buffer, instance);
    /// <summary>
    /// Here the length stands in the stream ahead of the record, whereas DeserializeLength is told
    /// it by the caller.
    /// </summary>
    public static GameState DeserializeLengthDelimited(Stream stream) => WireMessage.ReadLengthDelimited(stream, new GameState());
    public static GameState DeserializeLengthDelimited(Stream stream, GameState instance) => WireMessage.ReadLengthDelimited(stream, instance);
    public static GameState DeserializeLength(Stream stream, int length) => WireMessage.ReadLength(stream, length, new GameState());
    public static GameState DeserializeLength(Stream stream, int length, GameState instance) => WireMessage.ReadLength(stream, length, instance);

    /// <summary>
    /// The list properties have public setters and may be null, while ReadKnownField calls Add
    /// without a check. Lists that already exist are kept with their elements.
    /// </summary>
    static void IWireRecord<GameState>.PrepareForReading(GameState record)
    {
        record.ShownTutorials ??= [];
        record._Timeouts ??= [];
        record.OwnedHatsIds ??= [];
        record.OwnedSkinsIds ??= [];
        record.OwnedAccessoriesIds ??= [];
        record._HatsRvsWatched ??= [];
        record._SkinsRvsWatched ??= [];
        record._AccessoriesRvsWatched ??= [];
    }

    static void IWireRecord<GameState>.ReadField(WireReader reader, int firstKeyByte, GameState record)
    {
        // The key holds the field number above its low three bits, which are the wire type: 0x18
        // is 24, so field 3 as a varint.
        var key = reader.ReadKey(firstKeyByte);
        // Fields 1 to 14 count only under their one-byte key; a longer encoding of them is skipped like an unknown field.
        var known = (firstKeyByte < 0x80 || key >> 3 > LastOneByteField) && ReadKnownField(reader, key, record);
        // Only a field that was stored is marked. For key 24 the shift is 24 >> 3 = 3, and bit 3
        // is set. The highest field is 82, past the 64 bits of a ulong, which is why the set is a
        // UInt128; a field number of 128 or more would wrap round to a low bit.
        if (known) record.fieldsRead |= UInt128.One << (int)(key >> 3);
        else reader.SkipField(key);
    }

    /// <summary>
    /// The lowest-numbered field that every save writes but that the bytes read into this record did not hold, or 0
    /// when none is missing: a record without one was not written whole.
    /// </summary>
    internal int FirstMissingAlwaysWrittenField()
    {
        // AlwaysWrittenFields is in ascending order, so the first gap found is the lowest. A
        // record that was never read into has no bits set and answers 1.
        foreach (var field in AlwaysWrittenFields)
        {
            // The shift binds tighter than the and: with field 9 this tests bit 9 alone.
            if ((fieldsRead & UInt128.One << field) == UInt128.Zero) return field;
        }
        return 0;
    }

    // A scalar or text replaces the value (the last occurrence wins); a list element is appended.
    private static bool ReadKnownField(WireReader reader, uint key, GameState record)
    {
        // The cases compare the whole key, wire type included. Field 1 matches only as 1 << 3 | 0
        // = 8; if it came as eight fixed bytes its key would be 9, no case would match, and
        // ReadField would skip it unmarked.
        switch (key)
        {
            case 1 << 3 | Varint: record.StateVersion = reader.ReadUInt32(); return true;
            case 2 << 3 | Delimited: record.Version = reader.ReadText(); return true;
            case 3 << 3 | Varint: record.NewVersion = reader.ReadBool(); return true;
            case 4 << 3 | Delimited: record.OldVersion = reader.ReadText(); return true;
            case 5 << 3 | Delimited: record.TestId = reader.ReadText(); return true;
            case 6 << 3 | Delimited: record.UserId = reader.ReadText(); return true;
            case 7 << 3 | Delimited: record.Udid = reader.ReadText(); return true;
            case 8 << 3 | Delimited: record.Adid = reader.ReadText(); return true;
            // The cast does not check the range, so a number without a Gender member is kept as it
            // is and saved again unchanged.
            case 9 << 3 | Varint: record.UserGender = (Gender)reader.ReadEnum(); return true;
            case 10 << 3 | Varint: record.MinAge = reader.ReadUInt32(); return true;
            case 11 << 3 | Varint: record.MaxAge = reader.ReadUInt32(); return true;
            case 12 << 3 | Delimited: record.CampaignAttribution = reader.ReadText(); return true;
            case 13 << 3 | Delimited: record.MediaSource = reader.ReadText(); return true;
            case 14 << 3 | Delimited: record.CountryCode = reader.ReadText(); return true;
            case 16 << 3 | Varint: record.Visits = reader.ReadUInt32(); return true;
            case 17 << 3 | Varint: record.IsSoundEnabled = reader.ReadBool(); return true;
            case 18 << 3 | Varint: record.IsMusicEnabled = reader.ReadBool(); return true;
            case 19 << 3 | Delimited: record.SelectedLanguage = reader.ReadText(); return true;
            case 20 << 3 | Varint: record.IsNotificationsEnabled = reader.ReadBool(); return true;
            case 21 << 3 | Varint: record.IsVibrationEnabled = reader.ReadBool(); return true;
            case 22 << 3 | Fixed64: record.InstallTime = reader.ReadDouble(); return true;
            case 23 << 3 | Varint: record.RatedGame = reader.ReadBool(); return true;
            case 24 << 3 | Varint: record.SentFeedback = reader.ReadBool(); return true;
            case 25 << 3 | Varint: record.OpenedFacebook = reader.ReadBool(); return true;
            case 26 << 3 | Varint: record.LoggedInToFacebook = reader.ReadBool(); return true;
            case 27 << 3 | Varint: record.LoggedInToGameCenter = reader.ReadBool(); return true;
            case 28 << 3 | Varint: record.LoggedInToGooglePlay = reader.ReadBool(); return true;
            case 29 << 3 | Varint: record.ShouldLoginToGooglePlay = (LoginStatus)reader.ReadEnum(); return true;
            case 30 << 3 | Varint: record.MonetizationEngagement = (MonetizationEngagementType)reader.ReadEnum(); return true;
            case 31 << 3 | Varint: record.GiveRewardToFacebookLogin = reader.ReadBool(); return true;
            case 33 << 3 | Delimited: record.ServerUserId = reader.ReadText(); return true;
            case 34 << 3 | Varint: record.KeltoId = reader.ReadUInt32(); return true;
            case 35 << 3 | Delimited: record.SavedJsonConfig = reader.ReadText(); return true;
            // Each occurrence adds one entry, so the list keeps the order of the bytes.
            case 36 << 3 | Delimited: record.ShownTutorials.Add(reader.ReadText()); return true;
            case 37 << 3 | Fixed64: record.LastVisitDate = reader.ReadDouble(); return true;
            case 38 << 3 | Varint: record.FirstVisitToday = reader.ReadBool(); return true;
            case 39 << 3 | Varint: record.ConsecutiveDailyVisits = reader.ReadUInt32(); return true;
            case 40 << 3 | Varint: record.DailyVisitsNumber = reader.ReadUInt32(); return true;
            // The nested record takes its own length and content from the same reader into a fresh
            // Timeout, so its field numbers do not mix with those of GameState.
            case 41 << 3 | Delimited: record._Timeouts.Add(WireMessage.ReadLengthDelimited(reader, new Timeout())); return true;
            case 42 << 3 | Varint: record.GotUtcTime = reader.ReadBool(); return true;
            case 43 << 3 | Fixed64: record.LastUtcTime = reader.ReadDouble(); return true;
            case 44 << 3 | Fixed64: record.MatchingDeviceTime = reader.ReadDouble(); return true;
            case 45 << 3 | Fixed64: record.StateSaveTime = reader.ReadDouble(); return true;
            case 46 << 3 | Fixed64: record.GamePauseTime = reader.ReadDouble(); return true;
            case 47 << 3 | Delimited: record.UserCode = reader.ReadText(); return true;
            case 48 << 3 | Varint: record.CurrentStage = reader.ReadUInt32(); return true;
            case 49 << 3 | Delimited: record.Username = reader.ReadText(); return true;
            case 50 << 3 | Varint: record.SessionsCount = reader.ReadUInt32(); return true;
            case 51 << 3 | Varint: record.DidGetFeedbackPopup = reader.ReadBool(); return true;
            case 52 << 3 | Varint: record.Coins = reader.ReadUInt32(); return true;
            case 53 << 3 | Varint: record.CurrentlyEquippedHatId = reader.ReadUInt32(); return true;
            case 54 << 3 | Varint: record.CurrentlyEquippedSkinId = reader.ReadUInt32(); return true;
            // One element per key. A packed list would arrive under 55 << 3 | 2 = 442, which has
            // no case, and would be skipped as a whole.
            case 55 << 3 | Varint: record.OwnedHatsIds.Add(reader.ReadUInt32()); return true;
            case 56 << 3 | Varint: record.OwnedSkinsIds.Add(reader.ReadUInt32()); return true;
            case 57 << 3 | Varint: record.RewardedVideosSeenCount = reader.ReadUInt32(); return true;
            case 58 << 3 | Varint: record.StageProgressionNumber = reader.ReadUInt32(); return true;
            case 59 << 3 | Varint: record.CurrentArenaIndex = reader.ReadUInt32(); return true;
            case 60 << 3 | Varint: record.MaxArenaIndex = reader.ReadUInt32(); return true;
            case 61 << 3 | Varint: record.ArenasReachedIndex = reader.ReadUInt32(); return true;
            case 62 << 3 | Varint: record.FirstPlaceVictories = reader.ReadUInt32(); return true;
            case 63 << 3 | Varint: record.SecondPlaceVictories = reader.ReadUInt32(); return true;
            case 64 << 3 | Varint: record.ThirdPlaceVictories = reader.ReadUInt32(); return true;
            case 65 << 3 | Varint: record.TrophiesWhenArenaUnlocked = reader.ReadUInt32(); return true;
            case 66 << 3 | Varint: record.CurrentlyEquippedAccessoryId = reader.ReadUInt32(); return true;
            case 67 << 3 | Varint: record.OwnedAccessoriesIds.Add(reader.ReadUInt32()); return true;
            case 68 << 3 | Fixed64: record.MysteryGiftProgress = reader.ReadDouble(); return true;
            case 69 << 3 | Fixed64: record.Difficulty = reader.ReadDouble(); return true;
            case 70 << 3 | Fixed64: record.RankAtNormalDifficulty = reader.ReadDouble(); return true;
            case 71 << 3 | Varint: record.ConsecutiveRacesNotInTop3 = reader.ReadUInt32(); return true;
            case 72 << 3 | Varint: record.RacesFinished = reader.ReadUInt32(); return true;
            case 73 << 3 | Varint: record.ChangedUsername = reader.ReadBool(); return true;
            case 74 << 3 | Varint: record.AbTestIndex = reader.ReadUInt32(); return true;
            case 75 << 3 | Varint: record.DidSetAbTest = reader.ReadBool(); return true;
            case 76 << 3 | Varint: record.AllowShowBanners = reader.ReadBool(); return true;
            case 77 << 3 | Varint: record.DidSeeNoAdsOffer = reader.ReadBool(); return true;
            case 78 << 3 | Varint: record.AllowShowInterstitials = reader.ReadBool(); return true;
            case 79 << 3 | Varint: record.NotTop3Victories = reader.ReadUInt32(); return true;
            // The three item lists share one element type; just the field number tells hats from
            // skins and accessories.
            case 80 << 3 | Delimited: record._HatsRvsWatched.Add(WireMessage.ReadLengthDelimited(reader, new ItemRvsWatched())); return true;
            case 81 << 3 | Delimited: record._SkinsRvsWatched.Add(WireMessage.ReadLengthDelimited(reader, new ItemRvsWatched())); return true;
            case 82 << 3 | Delimited: record._AccessoriesRvsWatched.Add(WireMessage.ReadLengthDelimited(reader, new ItemRvsWatched())); return true;
            // Nothing of the value has been read yet, so the caller can still skip it by its wire
            // type.
            default: return false;
        }
    }
}
