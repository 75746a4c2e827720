using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Kelto.Utils;

/// <summary>
/// Random draws, all from the world's one global generator, so the order of draws matters wherever a seed is fixed.
/// Main thread only. Uniform choices check only for empty input; callers keep 0 ≤ from &lt; to ≤ count.
/// </summary>
public static partial class RandomUtils
{
    private static GlobalRandom Generator => World.Current.Random;

    public static T ChooseRandom<T>(T[] array, int fromIndex = 0) => ChooseRandom(array, fromIndex, array.Length);

    public static T ChooseRandom<T>(T[] array, int fromIndex, int toIndex)
    {
        if (array.Length == 0) throw new ArgumentException("ChooseRandom got empty array");
        return array[Generator.Range(fromIndex, toIndex)];
    }

    public static T ChooseRandom<T>(List<T> array, int fromIndex = 0) => ChooseRandom(array, fromIndex, array.Count);

    public static T ChooseRandom<T>(List<T> array, int fromIndex, int toIndex)
    {
        if (array.Count == 0) throw new ArgumentException("ChooseRandom got empty List");
        return array[Generator.Range(fromIndex, toIndex)];
    }

    /// <summary>The key at a uniform position of the dictionary's enumeration order.</summary>
    public static TKey ChooseRandom<TKey, TValue>(Dictionary<TKey, TValue>.KeyCollection keys, int fromIndex = 0)
        where TKey : notnull
    {
        if (keys.Count == 0) throw new ArgumentException("ChooseRandom got empty List");
        var chosen = Generator.Range(fromIndex, keys.Count);
        var position = 0;
        foreach (var key in keys)
        {
            if (position++ == chosen) return key;
        }
        throw new ArgumentException("ChooseRandom from key collection didn't choose anything");
    }
}
