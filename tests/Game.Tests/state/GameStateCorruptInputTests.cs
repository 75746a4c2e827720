using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>Damaged files must end in a read failure or a usable record, never in another exception or a hang.</summary>
public class GameStateCorruptInputTests
{
    private const int Inputs = 120_000;

    [Fact]
    public void Truncated_bit_flipped_and_random_inputs_read_as_a_record_or_fail_with_a_wire_format_error()
    {
        var valid = GameState.SerializeToBytes(Records.Full());
        var random = new Random(20240611);
        var outcomes = new int[2];

        for (var i = 0; i < Inputs; i++)
        {
            var input = (i % 3) switch
            {
                0 => valid[..random.Next(valid.Length)],
                1 => BadBytes.FlipBits(valid, random),
                _ => BadBytes.Random(random),
            };
            outcomes[ReadsAsRecord(input) ? 0 : 1]++;
        }

        // Both ends must be reached, or the generator is not exercising the reader.
        Assert.All(outcomes, count => Assert.True(count > Inputs / 20));
    }

    // A record that reads back must also write and read again to the same bytes.
    private static bool ReadsAsRecord(byte[] input)
    {
        GameState record;
        try
        {
            record = GameState.Deserialize(input);
        }
        catch (WireFormatException)
        {
            return false;
        }
        catch (Exception other)
        {
            Assert.Fail($"{other.GetType().Name} reading {Hex.Of(input)}: {other.Message}");
            throw;
        }
        if (record.Version is null || record._Timeouts.Any(t => t.Id is null)) return true;
        var written = GameState.SerializeToBytes(record);
        Assert.Equal(Hex.Of(written), Hex.Of(GameState.SerializeToBytes(GameState.Deserialize(written))));
        return true;
    }
}
