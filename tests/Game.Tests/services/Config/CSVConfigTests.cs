/*
 * Checks how CSVConfig turns stored texts into whole numbers, fractions, flags and strings, and
 * what it answers when a value is absent or does not parse. Each row of Values goes through both
 * the reads that may give null and the reads with a default, which have to agree. The test world
 * is there for its log, where a failed parse leaves a line.
 */
using Kelto.Config;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services.Config;

public sealed class CSVConfigTests : IDisposable
{
    private enum Column
    {
        /// <summary>
        /// The member's name is the key: Column.Price reads what was stored under "Price".
        /// </summary>
        Price,
    }

    private readonly CoreTestWorld world = new();

    public void Dispose() => world.Dispose();

    // The text in the table, then what each typed read makes of it (null: absent or unparsable).
    public static TheoryData<string, int?, float?, bool?> Values => new()
    {
        { "12", 12, 12f, null },
        { "1,250", 1250, 1250f, null },
        { "1,000,000", 1000000, 1000000f, null },
        { "-3", null, -3f, null },
        { " 4", null, 4f, null },
        { "2.5", null, 2.5f, null },
        { "50%", null, 0.5f, null },
        { "12.5%", null, 0.125f, null },
        { "99999999999", null, 99999999999f, null },
        { "true", null, null, true },
        { "False", null, null, false },
        { "yes", null, null, null },
        { "%", null, null, null },
    };

    /// <summary>
    /// Whole numbers take only digits and thousands separators, so "-3", " 4" and "2.5" read as
    /// fractions alone. 99999999999 is above the int limit of 2147483647 and gives null there too.
    /// A percentage is divided by 100, so "12.5%" gives 0.125.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void Typed_reads_parse_digits_with_thousands_separators_percentages_and_true_or_false(string text, int? whole, float? number, bool? flag)
    {
        var config = new CSVConfig(new Dictionary<string, string> { ["value"] = text });

        Assert.Equal((whole, number, flag), (config.GetIntOrNull("value"), config.GetFloatOrNull("value"), config.GetBoolOrNull("value")));
        // Where null is expected above, the default must come back: 7, 7 or true. The default flag
        // is true so that the row "False" differs from it.
        Assert.Equal((whole ?? 7, number ?? 7f, flag ?? true), (config.GetInt("value", 7), config.GetFloat("value", 7f), config.GetBool("value", true)));
    }

    [Fact]
    public void An_unparsable_value_is_logged_with_its_attribute()
    {
        var config = new CSVConfig();
        config.SetValue("laps", "many");

        // The results do not matter here; the two calls are made for their log lines, which are
        // worded differently for whole numbers and fractions.
        config.GetInt("laps", 0);
        config.GetFloat("laps", 0);

        Assert.Contains(world.Texts, t => t.Contains("Could not parse value many for attribute 'laps'. ", StringComparison.Ordinal));
        Assert.Contains(world.Texts, t => t.Contains("Could not parse value many for laps. ", StringComparison.Ordinal));
    }

    [Fact]
    public void Absent_and_empty_values_give_null_or_the_default_and_an_enum_reads_by_its_name()
    {
        var config = CSVConfig.Empty;
        config.SetValue("Price", "1,200");
        config.SetValue("note", "");

        Assert.Equal((1200, true), (config.GetInt(Column.Price, 0), config.ContainsKey(Column.Price)));
        // A stored empty text counts as no value, so it reads as null.
        Assert.Equal((null, "none", null), (config.GetStringOrNull("note"), config.GetString("missing", "none"), config.GetIntOrNull("missing")));
        // An absent number is not a parse failure and leaves no line in the log.
        Assert.DoesNotContain(world.Texts, t => t.Contains("Could not parse", StringComparison.Ordinal));
        config.Clear();
        Assert.False(config.ContainsKey("Price"));
        Assert.False(CSVConfig.Empty.ContainsKey("Price"));
    }
}
