/*
 * Checks how CSVUtils reads and writes comma separated text, as single fields and as a
 * CSVContainer. Parsing splits the header into attributes and the remaining lines into csvRows;
 * writing goes the other way and escapes only where needed. A CoreTestWorld is set up just for the
 * test that reads the log and a packaged resource.
 */
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class CSVUtilsTests
{
    /// <summary>
    /// The comma decides: quotes are doubled and the field wrapped only if it has one. A line break
    /// becomes a backslash and an n, so a row stays on one line.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("say \"hi\", then go", "\"say \"\"hi\"\", then go\"")]
    [InlineData("say \"hi\"", "say \"hi\"")]
    [InlineData("two\nlines", "two\\nlines")]
    public void Fields_are_escaped_only_as_much_as_they_need(string field, string expected)
    {
        Assert.Equal(expected, CSVUtils.EscapeForCSV(field));
    }

    [Fact]
    public void A_table_parses_quoted_fields_and_writes_them_back_escaped()
    {
        // The rows end in three different ways: \r\n, \n and \r. The \\n inside a field is a
        // literal backslash and n, which parsing turns into a line break.
        const string text = "id,name,note\r\n1,\"Smith, J\",plain\n2,,two\\nlines\r3,\"said \"\"hi\"\"\",x";

        var table = CSVUtils.ParseCSV(text)!;

        Assert.Equal(["id", "name", "note"], table.attributes);
        Assert.Equal(["1", "Smith, J", "plain"], table.csvRows[0]);
        Assert.Equal(["2", "", "two\nlines"], table.csvRows[1]);
        Assert.Equal(["3", "said \"hi\"", "x"], table.csvRows[2]);
        // Writing does not restore the input letter for letter: row ends become \n, and said "hi"
        // loses its outer quotes for want of a comma.
        Assert.Equal("id,name,note\n1,\"Smith, J\",plain\n2,,two\\nlines\n3,said \"hi\",x", table.ToString());
        // The header counts as a row here, but not in csvRows.
        Assert.Equal(4, table.GetCSVRows().Count);
    }

    [Fact]
    public void Writing_a_table_with_a_missing_field_fails_its_assertion()
    {
        var table = new CSVContainer { attributes = ["a", "b"], csvRows = [["1", null!]] };
        Assert.Equal("Null row at #1", Assert.Throws<AssertionException>(() => table.ToString()).Message);
        // GetCSVRows does not assert as ToString does; it writes the missing field as empty.
        Assert.Equal(["a,b", "1,"], table.GetCSVRows());
    }

    [Fact]
    public void Empty_text_is_an_error_and_a_resource_table_reads_its_packaged_text()
    {
        using var test = new CoreTestWorld();
        Assert.Null(CSVUtils.ParseCSV(""));
        Assert.Equal((Sprintfield.Engine.Platform.LogType.Error, "0.00: Trying to read empty CSV file"), test.Lines.Single());

        // The resource must be registered before it is loaded by that path.
        test.World.Resources.Register("Tables/names", _ => new TextAsset("first\nAda"));
        Assert.Equal("Ada", CSVUtils.LoadCSVResource("Tables/names")!.csvRows[0][0]);
    }
}
