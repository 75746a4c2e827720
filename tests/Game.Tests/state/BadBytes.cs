namespace Sprintfield.Game.Tests.State;

/// <summary>Damaged inputs for the record's reader: valid records with flipped bits, and random bytes.</summary>
internal static class BadBytes
{
    public static byte[] FlipBits(byte[] valid, Random random)
    {
        var copy = (byte[])valid.Clone();
        for (var flips = random.Next(1, 4); flips > 0; flips--) copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return random.Next(4) == 0 ? copy[..random.Next(copy.Length)] : copy;
    }

    // Biased towards the bytes that matter: keys of known fields, continuation bytes and small lengths.
    public static byte[] Random(Random random)
    {
        var bytes = new byte[random.Next(0, 48)];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = random.Next(4) switch
            {
                0 => (byte)(random.Next(1, 16) << 3 | random.Next(3)),
                1 => (byte)(0x80 | random.Next(0x80)),
                2 => (byte)random.Next(4),
                _ => (byte)random.Next(256),
            };
        }
        return bytes;
    }
}
