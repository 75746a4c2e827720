/*
 * Checks that preferences survive reopening, failed saves and damaged files. Each test works on
 * one JSON file in its own temporary directory, and reopening means building a second Preferences
 * on the same path, which sees only what reached the disk. Every change is saved at once, through
 * a temporary file that then replaces the real one. FailingFileSystem breaks off the writing of
 * that temporary file, and the recorded log shows what was reported.
 */
using System.Globalization;
using System.Text;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly RecordedLog log = new();

    private string FilePath => temp.Combine("preferences.json");

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ValuesSurviveReopeningUnderACommaDecimalCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 0.1 as "0,1", so numbers formatted or parsed with the current culture
        // would not survive the round trip.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var preferences = new Preferences(FilePath, log);
            preferences.SetInt("lowest", int.MinValue);
            preferences.SetInt("highest", int.MaxValue);
            preferences.SetFloat("volume", 0.1f);
            preferences.SetFloat("tiny", float.Epsilon);
            preferences.SetFloat("huge", -float.MaxValue);
            preferences.SetString("name", "Zoë \"Quick\"\n走る");
            preferences.SetString("empty", "");

            // Save is never called here, so the values must have been written by the setters
            // themselves.
            var reopened = new Preferences(FilePath, log);

            Assert.Equal(int.MinValue, reopened.GetInt("lowest"));
            Assert.Equal(int.MaxValue, reopened.GetInt("highest"));
            Assert.Equal(0.1f, reopened.GetFloat("volume"));
            Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
            Assert.Equal(-float.MaxValue, reopened.GetFloat("huge"));
            Assert.Equal("Zoë \"Quick\"\n走る", reopened.GetString("name"));
            Assert.True(reopened.HasKey("empty"));
            // A stored empty string counts as a value and must not be replaced by the fallback.
            Assert.Equal("", reopened.GetString("empty", "fallback"));
            Assert.Empty(log.Entries);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use afterwards.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void GettingAnotherTypeGivesTheDefaultBeforeAndAfterReopening()
    {
        var preferences = new Preferences(FilePath, log);
        preferences.SetInt("int", 7);
        preferences.SetFloat("float", 3f);
        preferences.SetString("string", "7");
        preferences.SetInt("retyped", 1);
        // A key holds one type at a time, so this drops the int; reading it as an int gives the
        // default from here on.
        preferences.SetString("retyped", "now a string");

        // The same checks run on the store in memory and on one read back from disk, so types must
        // be kept in the file too: 3f must not come back as an int.
        foreach (var store in new[] { preferences, new Preferences(FilePath, log) })
        {
            Assert.Equal(-1, store.GetInt("float", -1));
            Assert.Equal(-1, store.GetInt("string", -1));
            Assert.Equal(-1, store.GetInt("retyped", -1));
            Assert.Equal(-1f, store.GetFloat("int", -1));
            Assert.Equal(-1f, store.GetFloat("string", -1));
            Assert.Equal("none", store.GetString("int", "none"));
            Assert.Equal("none", store.GetString("float", "none"));
            Assert.Equal(3f, store.GetFloat("float"));
            Assert.Equal("now a string", store.GetString("retyped"));
            Assert.False(store.HasKey("missing"));
            Assert.Equal(9, store.GetInt("missing", 9));
        }
    }

    [Fact]
    public void DeletionsAreSavedAtOnce()
    {
        var preferences = new Preferences(FilePath, log);
        preferences.SetInt("kept", 1);
        preferences.SetInt("dropped", 2);
        preferences.DeleteKey("dropped");

        var reopened = new Preferences(FilePath, log);
        Assert.True(reopened.HasKey("kept"));
        Assert.False(reopened.HasKey("dropped"));

        reopened.DeleteAll();
        Assert.False(new Preferences(FilePath, log).HasKey("kept"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloatsAreRefused(float value)
    {
        var preferences = new Preferences(FilePath, log);

        Assert.Throws<ArgumentOutOfRangeException>(() => preferences.SetFloat("volume", value));
        // The check must come before the change, so that a refused value leaves no key behind.
        Assert.False(preferences.HasKey("volume"));
    }

    [Fact]
    public void ACrashHalfWayThroughSavingKeepsThePreviousFile()
    {
        var fileSystem = new FailingFileSystem();
        var preferences = new Preferences(FilePath, log, fileSystem);
        preferences.SetInt("laps", 1);
        preferences.SetString("track", "harbour");
        var saved = File.ReadAllBytes(FilePath);

        // Unlike the IOException in the next test, this exception is not caught by Preferences and
        // reaches the caller, which ends the save at that point.
        fileSystem.Failure = new SimulatedCrashException();
        Assert.Throws<SimulatedCrashException>(() => preferences.SetInt("laps", 2));

        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        // The half-written data went to the temporary path, which is why the real file still holds
        // its earlier bytes.
        Assert.True(File.Exists(FilePath + ".tmp"), "the half-written file stays behind, as after a real crash");
        var afterCrash = new Preferences(FilePath, log);
        Assert.Equal(1, afterCrash.GetInt("laps"));
        Assert.Equal("harbour", afterCrash.GetString("track"));
        Assert.Empty(log.Entries);

        afterCrash.SetInt("laps", 3);
        Assert.Equal(3, new Preferences(FilePath, log).GetInt("laps"));
        // The next save overwrites the leftover file and moves it into place, so no cleanup is
        // needed after a crash.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndRetriedByTheNextSave()
    {
        var fileSystem = new FailingFileSystem();
        var preferences = new Preferences(FilePath, log, fileSystem);
        preferences.SetInt("laps", 1);

        fileSystem.Failure = new IOException("No space left on device.");
        // An IOException is logged instead of thrown. The new value stays in memory while the file
        // still holds 1.
        preferences.SetInt("laps", 2);

        var error = Assert.Single(log.Of(LogType.Error));
        Assert.Contains(FilePath, error);
        Assert.Contains("No space left on device.", error);
        Assert.Equal(1, new Preferences(FilePath, log).GetInt("laps"));

        fileSystem.Failure = null;
        // Nothing was set since the failure, so Save must remember that a change is still
        // unwritten.
        preferences.Save();
        Assert.Equal(2, new Preferences(FilePath, log).GetInt("laps"));
    }

    /// <summary>
    /// Besides text that is not valid JSON, the rows hold valid JSON that breaks the store's rules:
    /// a value of the wrong kind, a number beyond the float range (1e39), a name given twice or
    /// under two types, and an unknown section. One bad entry condemns the whole file.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var data = new TheoryData<string, byte[]>();
        foreach (var text in new[]
        {
            "",
            "laps=3",
            "[1, 2]",
            """{ "int": { "laps": 3 }""",
            """{ "int": { "laps": 1.5 } }""",
            """{ "int": { "laps": "3" } }""",
            """{ "float": { "volume": 1e39 } }""",
            """{ "int": { "laps": 1, "laps": 2 } }""",
            """{ "int": { "laps": 1 }, "string": { "laps": "x" } }""",
            """{ "colour": { "laps": 1 } }""",
            """{ "int": 3 }""",
        })
        {
            data.Add(text, Encoding.UTF8.GetBytes(text));
        }
        // Bytes that are no UTF-8 (a stray 0xFF, a cut two-byte sequence) in a value and in a name.
        data.Add("bad UTF-8 in a value", WithByte("""{ "string": { "name": "Zo#" } }""", 0xFF));
        data.Add("cut UTF-8 in a value", WithByte("""{ "string": { "name": "Zo#" } }""", 0xC3));
        data.Add("bad UTF-8 in a name", WithByte("""{ "int": { "la#ps": 3 } }""", 0xFE));
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileWarnsOnceStartsEmptyAndIsKeptAside(string name, byte[] damaged)
    {
        File.WriteAllBytes(FilePath, damaged);

        var preferences = new Preferences(FilePath, log);

        var warning = Assert.Single(log.Entries);
        Assert.True(warning.Type == LogType.Warning, name);
        Assert.Contains(FilePath, warning.Text);
        Assert.False(preferences.HasKey("laps"));
        // With nothing changed, Save must leave the damaged file as it is.
        preferences.Save();
        Assert.Equal(damaged, File.ReadAllBytes(FilePath));

        // The first real change copies the damaged bytes to the ".damaged" file before the new
        // contents take their place.
        preferences.SetInt("laps", 4);

        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged"));
        Assert.Equal(4, new Preferences(FilePath, log).GetInt("laps"));
        // Still the one warning from the start: neither the change nor the reopening of the
        // repaired file adds another.
        Assert.Single(log.Entries);
    }

    // The text's UTF-8 bytes with the one '#' replaced by a raw byte.
    private static byte[] WithByte(string text, byte raw)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // '#' is a single byte in UTF-8, so the swap keeps the length. The text must contain one,
        // as IndexOf would otherwise return -1 and the assignment throw.
        bytes[Array.IndexOf(bytes, (byte)'#')] = raw;
        return bytes;
    }

    private sealed class SimulatedCrashException : Exception;

    /// <summary>The real file steps, except that a write can be made to stop half-way and throw.</summary>
    private sealed class FailingFileSystem : IPreferencesFileSystem
    {
        private readonly IPreferencesFileSystem real = PhysicalPreferencesFileSystem.Instance;

        public Exception? Failure { get; set; }

        public byte[]? ReadAllBytesOrNull(string path) => real.ReadAllBytesOrNull(path);

        public void WriteDurably(string path, byte[] contents)
        {
            if (Failure is null)
            {
                real.WriteDurably(path, contents);
                return;
            }
            // Really writes the first half, rounded down, so the test finds a truncated file on
            // disk. The throw then keeps the caller from going on to Replace.
            real.WriteDurably(path, contents[..(contents.Length / 2)]);
            throw Failure;
        }

        public void Replace(string source, string destination) => real.Replace(source, destination);

        public void Copy(string source, string destination) => real.Copy(source, destination);
    }
}
