using Sprintfield.Engine;

namespace Kelto;

// Assertions guard preconditions that valid data never breaks: they throw and abandon the operation in progress.
public sealed partial class DebugLog
{
    public static void Assert(bool condition, string message)
    {
        if (!condition) throw new AssertionException(message);
    }

    /// <summary>The text is only built when the check fails.</summary>
    public static void AssertFormat(bool condition, string format, params object?[] args)
    {
        if (!condition) throw new AssertionException(string.Format(format, args));
    }

    public static void AssertArrayIndex<T>(IReadOnlyCollection<T> collection, int index, string name)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (index < 0 || index >= collection.Count)
        {
            throw new AssertionException(string.Format("Got index {0} to array of length {1} {2}", index, collection.Count, name));
        }
    }

    /// <summary>Reports a broken expectation as a warning and goes on.</summary>
    public static void WarningAssert(bool condition, object? message, SceneObject? context = null)
    {
        if (!condition) LogWarning(message, context);
    }
}
