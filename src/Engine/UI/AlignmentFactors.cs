namespace Sprintfield.Engine.UI;

/// <summary>How much of the free space goes before the content: 0, 0.5 or 1 of it.</summary>
internal static class AlignmentFactors
{
    public static float FromLeft(Alignment alignment) => (int)alignment % 3 * 0.5f;

    public static float FromTop(Alignment alignment) => (int)alignment / 3 * 0.5f;
}
