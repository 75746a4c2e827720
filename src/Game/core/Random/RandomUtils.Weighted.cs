namespace Kelto.Utils;

public static partial class RandomUtils
{
    private const string EmptyChancesMessage = "ChooseRandom with chances got empty array";

    // Passed rather than drawn up front, so empty input throws before anything is drawn.
    private static readonly Func<float> DrawFromGenerator = static () => Generator.Value;

    public static T ChooseRandom<T>(T[] array, float[] chances)
    {
        DebugLog.Assert(array.Length == chances.Length, "ChooseRandom with chances got mismatching array sizes");
        return array[ChooseWeightedIndex(chances, static chance => chance, DrawFromGenerator)];
    }

    public static T ChooseRandomWithChances<T>(ValueWithChance<T>[] array) =>
        array[ChooseWeightedIndex(array, static entry => entry.chance, DrawFromGenerator)].value;

    public static T ChooseRandomWithChances<T, S>(List<S> list)
        where S : ValueWithChance<T> =>
        list[ChooseWeightedIndex(list, static entry => entry.chance, DrawFromGenerator)].value;

    public static T ChooseRandomWithChancesC<T>(T[] array)
        where T : ClassWithChance =>
        array[ChooseWeightedIndex(array, static item => item.chance, DrawFromGenerator)];

    /// <summary>
    /// Walks the entries taking each chance off sum × draw and picks the first that goes below zero; when rounding
    /// or a draw of exactly 1 leaves none, the last. A zero chance is never picked except as that last fallback.
    /// </summary>
    internal static int ChooseWeightedIndex<TEntry>(IReadOnlyList<TEntry> entries, Func<TEntry, float> chanceOf, Func<float> draw)
    {
        if (entries.Count == 0) throw new ArgumentException(EmptyChancesMessage);
        var sum = 0f;
        for (var i = 0; i < entries.Count; i++) sum += chanceOf(entries[i]);
        var remaining = sum * draw();
        for (var i = 0; i < entries.Count; i++)
        {
            remaining -= chanceOf(entries[i]);
            if (remaining < 0) return i;
        }
        return entries.Count - 1;
    }
}
