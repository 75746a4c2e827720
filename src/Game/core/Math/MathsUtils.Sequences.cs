using System.Numerics;

namespace Kelto.Utils;

public static partial class MathsUtils
{
    /// <summary>
    /// Evenly spaced points from the source to the target, neighbours at most the step apart, computed lazily
    /// and again on every walk. The ends are left out unless asked for.
    /// </summary>
    public static IEnumerable<Vector3> GetSteps(Vector3 source, Vector3 target, float stepDistance, bool includingSource, bool includingTarget)
    {
        var count = (int)MathF.Floor((target - source).Length() / stepDistance) + 2;
        var first = includingSource ? 0 : 1;
        var last = includingTarget ? count - 1 : count - 2;
        for (var i = first; i <= last; i++) yield return source + (target - source) * ((float)i / (count - 1));
    }

    /// <summary>The index of an item whose key equals the value in a list sorted by that key, else −1.</summary>
    public static int BinarySearch<T, V>(IReadOnlyList<T> list, V value, Func<T, V> getValue)
    {
        var comparer = Comparer<V>.Default;
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            var mid = lo + (hi - lo) / 2;
            var order = comparer.Compare(getValue(list[mid]), value);
            if (order == 0) return mid;
            if (order < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }
}
