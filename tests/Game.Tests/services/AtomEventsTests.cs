/*
 * Tests AtomEvents without sending anything: the maps it lends out, the type and length checks on
 * event fields, its error lines, and how the static event queue goes to and from a cache file. The
 * constructor builds a World over a temporary folder, which decides where that file lies, and
 * collects the log messages in a list the tests read. Because the queue and other core state are
 * static, CoreStatics is reset before and after each test.
 */
using Kelto;
using Kelto.Reporting;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services;

/// <summary>The idle event sink: its pool of data maps, its field checks, its error line and the queue's cache file.</summary>
public sealed class AtomEventsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sprintfield-atom-").FullName;
    private readonly LogSink log = new(TextWriter.Null);
    /// <summary>
    /// Receives messages of every type, so counting its entries also proves that nothing else was
    /// logged.
    /// </summary>
    private readonly List<(LogType Type, string Text)> lines = [];
    private readonly World world;
    private readonly AtomEvents atom = new(new BIModel());

    public AtomEventsTests()
    {
        // Runs before the World is created, so that state left by an earlier test is cleared
        // without touching the new world.
        CoreStatics.Reset();
        log.MessageLogged += (text, _, type) => lines.Add((type, text));
        var folders = new DataFolders(folder);
        folders.EnsureCreated();
        world = new World(new ManualClock(), log, new GlobalRandom(1)) { Folders = folders };
    }

    /// <summary>
    /// The world and the log are closed before their folder is deleted, since an open file in it
    /// could make the deletion fail.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        log.Dispose();
        CoreStatics.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Lent_maps_come_cleared_and_the_pool_grows_past_its_first_ten()
    {
        var first = atom.GetDataObject();
        first["data"] = "kept";
        atom.ReturnDataObject(first);
        atom.ReturnDataObject(new Dictionary<string, object?>());

        // With ten maps at the start, one lent and two returned leave eleven, so the twelfth
        // request has to create a new map.
        var lent = Enumerable.Range(0, 12).Select(_ => atom.GetDataObject()).ToList();

        Assert.Contains(lent, map => ReferenceEquals(map, first));
        Assert.All(lent, map => Assert.Empty(map));
        // Maps are compared by reference because they are all empty; twelve distinct ones mean
        // that no map is lent twice.
        Assert.Equal(12, lent.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    /// <summary>
    /// The test allows int and short. A long is refused even though 3 would fit in an int, so the
    /// check goes by runtime type and converts nothing.
    /// </summary>
    public static TheoryData<object?, string?> TypedFields => new()
    {
        { 3, null },
        { 3L, "Wrong type Int64 for BI field coins" },
        { "3", "Wrong type String for BI field coins" },
        { null, "Wrong type null for BI field coins" },
    };

    [Theory]
    [MemberData(nameof(TypedFields))]
    public void A_field_must_hold_one_of_the_allowed_types(object? value, string? failure)
    {
        var data = new Dictionary<string, object?> { [AtomInt.Coins] = value };

        var thrown = Record.Exception(() => AtomEvents.AssertFieldType(data, AtomInt.Coins, typeof(int), typeof(short)));

        Assert.Equal(failure, thrown?.Message);
        // A field that is absent passes, whereas one that is present with null fails, as the last
        // row shows.
        AtomEvents.AssertFieldType(data, AtomInt.Gems, typeof(int));
    }

    /// <summary>
    /// The limit is 10 characters: "1.0.2.33333" has 11 and fails. An enum value is measured by its
    /// name, so Social passes with 6 and Notifications fails with 13.
    /// </summary>
    public static TheoryData<object?, string?> TextFields => new()
    {
        { "1.0.2", null },
        { "1.0.2.33333", "BI string field 'version' exceeded max length of 10. Got 11. Data: 1.0.2.33333" },
        { LogTag.Social, null },
        { LogTag.Notifications, "BI string field 'version' exceeded max length of 10. Got 13. Data: Notifications" },
        { 12, "Wrong type Int32 for BI field version. Expected string" },
    };

    [Theory]
    [MemberData(nameof(TextFields))]
    public void A_text_field_holds_text_or_an_enum_by_name_within_its_length(object? value, string? failure)
    {
        var data = new Dictionary<string, object?> { [AtomString10.Version] = value };

        var thrown = Record.Exception(() => AtomEvents.AssertFieldStringType(data, AtomString10.Version, 10));

        Assert.Equal(failure, thrown?.Message);
    }

    [Theory]
    [InlineData("", "BI:Error Upload")]
    [InlineData("java.net.SocketException: Network is unreachable (connect failed)", "BI:Error Upload: java.net.SocketException: Network is unreachable (connect failed)")]
    public void An_error_with_a_suffix_is_one_error_line(string error, string line)
    {
        atom.Error("Upload", error);
        // An exception passed without a suffix writes no line, which is why a single entry is
        // expected below. An empty error text also drops the colon after the suffix.
        atom.Error(new InvalidOperationException("ignored"));

        var logged = Assert.Single(lines);
        Assert.Equal(LogType.Error, logged.Type);
        Assert.EndsWith(line, logged.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_queue_kept_in_its_cache_file_is_loaded_once_and_saved_back_whole()
    {
        var path = AtomEvents.EventsCachePath;
        Assert.Equal(Path.Combine(world.Folders!.PrivateFilesPath, "event.s"), Path.GetFullPath(path));
        // The third element is not an object. Loading skips it but still counts it, hence two
        // queued events and the message "Loaded 3 events".
        File.WriteAllText(path, """[{"event":"a","index":1},{"event":"b"},7]""");

        AtomEvents.LoadEventsQueue();

        // Loading deletes the file, so the same events cannot be loaded a second time unless they
        // are saved again.
        Assert.False(File.Exists(path));
        Assert.Equal(["a", "b"], AtomEvents.eventsQueue.Select(data => data["event"]));
        AtomEvents.SaveEventsQueue();
        Assert.Equal("""[{"event":"a","index":1},{"event":"b"}]""", File.ReadAllText(path));
        Assert.Contains(lines, l => l.Text.EndsWith("Loaded 3 events", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_file_that_is_not_a_list_is_dropped_and_an_empty_queue_writes_nothing()
    {
        var path = AtomEvents.EventsCachePath;
        File.WriteAllText(path, "{ broken");

        AtomEvents.LoadEventsQueue();
        AtomEvents.SaveEventsQueue();

        // Covers both steps: loading removed the unreadable file, and saving an empty queue did
        // not create a new one.
        Assert.False(File.Exists(path));
        Assert.Empty(AtomEvents.eventsQueue);
        Assert.DoesNotContain(lines, l => l.Text.Contains("Loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_file_that_cannot_be_written_is_an_error_line_and_the_queue_stays()
    {
        AtomEvents.eventsQueue.Enqueue(new Dictionary<string, object?> { ["event"] = "a" });
        // A directory occupies the temporary name that saving writes to, so opening that file
        // fails on purpose.
        Directory.CreateDirectory(AtomEvents.EventsCachePath + ".tmp");

        AtomEvents.SaveEventsQueue();

        Assert.Contains(lines, l => l.Type == LogType.Error && l.Text.Contains("Failed to open file: ", StringComparison.Ordinal));
        Assert.Single(AtomEvents.eventsQueue);
    }
}
