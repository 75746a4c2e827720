/*
 * Writes a GameState in the Protocol Buffers wire format, in a fixed order and without dropping
 * zeros or false values. The Serialize methods go through WireMessage to WriteFields, which sends
 * each field to a small helper that puts the tag ahead of the value. Numbers, flags and enums are
 * always written, while optional texts that are null and empty lists leave no trace. That split is
 * what AlwaysWrittenFields records for the check made after reading. The lists are written as they
 * stand, so BeforeSerialization has to run first for changes in the class-wide dictionaries to
 * reach the bytes.
 */
using Google.Protobuf;

namespace Kelto;

public sealed partial class GameState
{
    // Written on every save whatever the record holds, in number order. Field 2 is required by the writer too, but a
    // file without it reads and loads, as every load sets it again.
    private static readonly int[] AlwaysWrittenFields =
    [
        1, 3, 9, 10, 11, 16, 17, 18, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 34, 37, 38, 39, 40, 42, 43, 44, 45,
        46, 48, 50, 51, 52, 53, 54, 57, 58, 59, 60, 61, 62, 63, 64, 65, 66, 68, 69, 70, 71, 72, 73, 74, 75, 76, 77, 78, 79,
    ];

    public static void Serialize(Stream stream, GameState instance) => WireMessage.Write(stream, instance);
    public static byte[] SerializeToBytes(GameState instance) => WireMessage.ToBytes(instance);
    public static void SerializeLengthDelimited(Stream stream, GameState instance) => WireMessage.WriteLengthDelimited(stream, instance);

    // Not in number order: other copies of the game compare files byte for byte, so this order is part of the format.
    static void IWireRecord<GameState>.WriteFields(CodedOutputStream output, GameState record)
    {
        // A number added to AlwaysWrittenFields makes records saved without that field count as
        // incomplete, so weigh that when a new field is written here.
        WriteUInt32(output, 1, record.StateVersion);
        // A null Version ends the save with an exception; an empty one passes.
        WriteText(output, 2, record.Version ?? throw new MissingRequiredFieldException(nameof(Version)));
        WriteBool(output, 3, record.NewVersion);
        // Null leaves the field out, so after reading into a new record the property is null
        // again.
        WriteOptionalText(output, 4, record.OldVersion);
        WriteOptionalText(output, 5, record.TestId);
        WriteOptionalText(output, 6, record.UserId);
        WriteOptionalText(output, 7, record.Udid);
        WriteOptionalText(output, 8, record.Adid);
        WriteEnum(output, 9, (int)record.UserGender);
        WriteUInt32(output, 10, record.MinAge);
        WriteUInt32(output, 11, record.MaxAge);
        // Fields 58, 74 and 75 stand between 11 and 12. The reader finds fields by key and would
        // accept another order, but the bytes would differ.
        WriteUInt32(output, 58, record.StageProgressionNumber);
        WriteUInt32(output, 74, record.AbTestIndex);
        WriteBool(output, 75, record.DidSetAbTest);
        WriteOptionalText(output, 12, record.CampaignAttribution);
        WriteOptionalText(output, 13, record.MediaSource);
        WriteOptionalText(output, 14, record.CountryCode);
        WriteUInt32(output, 16, record.Visits);
        WriteBool(output, 17, record.IsSoundEnabled);
        WriteBool(output, 18, record.IsMusicEnabled);
        WriteOptionalText(output, 19, record.SelectedLanguage);
        WriteBool(output, 20, record.IsNotificationsEnabled);
        WriteBool(output, 21, record.IsVibrationEnabled);
        WriteDouble(output, 22, record.InstallTime);
        WriteBool(output, 23, record.RatedGame);
        WriteBool(output, 24, record.SentFeedback);
        WriteBool(output, 25, record.OpenedFacebook);
        WriteBool(output, 26, record.LoggedInToFacebook);
        WriteBool(output, 27, record.LoggedInToGameCenter);
        WriteBool(output, 28, record.LoggedInToGooglePlay);
        WriteEnum(output, 29, (int)record.ShouldLoginToGooglePlay);
        // A record whose engagement was not set writes 0 here, since the cast needs no matching
        // enum member.
        WriteEnum(output, 30, (int)record.MonetizationEngagement);
        WriteUInt32(output, 57, record.RewardedVideosSeenCount);
        WriteBool(output, 31, record.GiveRewardToFacebookLogin);
        WriteOptionalText(output, 33, record.ServerUserId);
        WriteUInt32(output, 34, record.KeltoId);
        WriteOptionalText(output, 47, record.UserCode);
        WriteOptionalText(output, 35, record.SavedJsonConfig);
        // The lists are enumerated without a null check, so none of them may be null when a save
        // starts.
        WriteTexts(output, 36, record.ShownTutorials);
        WriteDouble(output, 37, record.LastVisitDate);
        WriteBool(output, 38, record.FirstVisitToday);
        WriteUInt32(output, 39, record.ConsecutiveDailyVisits);
        WriteUInt32(output, 40, record.DailyVisitsNumber);
        // A timeout without an Id throws from here, which ends the save.
        WriteTimeouts(output, 41, record._Timeouts);
        WriteUInt32(output, 48, record.CurrentStage);
        WriteOptionalText(output, 49, record.Username);
        WriteUInt32(output, 50, record.SessionsCount);
        WriteBool(output, 51, record.DidGetFeedbackPopup);
        WriteUInt32(output, 52, record.Coins);
        WriteUInt32(output, 53, record.CurrentlyEquippedHatId);
        WriteUInt32(output, 54, record.CurrentlyEquippedSkinId);
        WriteUInt32(output, 66, record.CurrentlyEquippedAccessoryId);
        // An empty list writes nothing, so a missing field 55 is no sign of a cut record, and 55
        // is not among AlwaysWrittenFields.
        WriteUInt32s(output, 55, record.OwnedHatsIds);
        WriteUInt32s(output, 56, record.OwnedSkinsIds);
        WriteUInt32s(output, 67, record.OwnedAccessoriesIds);
        WriteBool(output, 73, record.ChangedUsername);
        WriteItems(output, 80, record._HatsRvsWatched);
        WriteItems(output, 81, record._SkinsRvsWatched);
        WriteItems(output, 82, record._AccessoriesRvsWatched);
        WriteUInt32(output, 72, record.RacesFinished);
        WriteUInt32(output, 59, record.CurrentArenaIndex);
        WriteUInt32(output, 60, record.MaxArenaIndex);
        WriteUInt32(output, 61, record.ArenasReachedIndex);
        WriteUInt32(output, 62, record.FirstPlaceVictories);
        WriteUInt32(output, 63, record.SecondPlaceVictories);
        WriteUInt32(output, 64, record.ThirdPlaceVictories);
        WriteUInt32(output, 79, record.NotTop3Victories);
        WriteUInt32(output, 65, record.TrophiesWhenArenaUnlocked);
        WriteDouble(output, 68, record.MysteryGiftProgress);
        WriteDouble(output, 69, record.Difficulty);
        WriteDouble(output, 70, record.RankAtNormalDifficulty);
        WriteUInt32(output, 71, record.ConsecutiveRacesNotInTop3);
        WriteBool(output, 76, record.AllowShowBanners);
        WriteBool(output, 77, record.DidSeeNoAdsOffer);
        WriteBool(output, 78, record.AllowShowInterstitials);
        WriteBool(output, 42, record.GotUtcTime);
        WriteDouble(output, 43, record.LastUtcTime);
        WriteDouble(output, 44, record.MatchingDeviceTime);
        WriteDouble(output, 45, record.StateSaveTime);
        WriteDouble(output, 46, record.GamePauseTime);
    }

    /// <summary>
    /// Zero is written as well: were it left out, FirstMissingAlwaysWrittenField would take a
    /// genuine 0 for a lost field.
    /// </summary>
    private static void WriteUInt32(CodedOutputStream output, int field, uint value)
    {
        // The tag is the key as a varint: field 16 gives 16 << 3 = 128, which takes two bytes,
        // while fields up to 15 take one.
        output.WriteTag(field, WireFormat.WireType.Varint);
        output.WriteUInt32(value);
    }

    private static void WriteBool(CodedOutputStream output, int field, bool value)
    {
        output.WriteTag(field, WireFormat.WireType.Varint);
        output.WriteBool(value);
    }

    // Sign-extended: a negative value takes ten bytes.
    private static void WriteEnum(CodedOutputStream output, int field, int value)
    {
        output.WriteTag(field, WireFormat.WireType.Varint);
        output.WriteEnum(value);
    }

    private static void WriteDouble(CodedOutputStream output, int field, double value)
    {
        // Fixed64 takes eight bytes whatever the value, and keeps the double bit for bit.
        output.WriteTag(field, WireFormat.WireType.Fixed64);
        output.WriteDouble(value);
    }

    private static void WriteText(CodedOutputStream output, int field, string value)
    {
        // WriteString puts the UTF-8 byte count ahead of the text, which completes the
        // length-delimited form.
        output.WriteTag(field, WireFormat.WireType.LengthDelimited);
        output.WriteString(value);
    }

    // An absent text is left out; an empty one is written.
    private static void WriteOptionalText(CodedOutputStream output, int field, string? value)
    {
        if (value is not null) WriteText(output, field, value);
    }

    // Lists are never packed: one key per element.
    private static void WriteTexts(CodedOutputStream output, int field, List<string> values)
    {
        foreach (var value in values) WriteText(output, field, value);
    }

    private static void WriteUInt32s(CodedOutputStream output, int field, List<uint> values)
    {
        // With field 55 the values 3 and 300 take 7 bytes: a two-byte key each, then one byte and
        // two.
        foreach (var value in values) WriteUInt32(output, field, value);
    }

    private static void WriteTimeouts(CodedOutputStream output, int field, List<Timeout> timeouts)
    {
        // WriteAsField works out the length itself, as the nested record has to be preceded by it.
        foreach (var timeout in timeouts) Timeout.WriteAsField(output, field, timeout);
    }

    private static void WriteItems(CodedOutputStream output, int field, List<ItemRvsWatched> items)
    {
        // The elements go out in list order, which BeforeSerialization takes from the dictionary.
        foreach (var item in items) ItemRvsWatched.WriteAsField(output, field, item);
    }
}
