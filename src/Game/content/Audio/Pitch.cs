namespace Sprintfield.Game.Content;

/// <summary>Note numbers as frequencies: 69 is the A at 440 Hz, 60 middle C, twelve to the octave.</summary>
internal static class Pitch
{
    public static float Of(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);
}
