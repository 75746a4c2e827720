using Sprintfield.Engine.Platform;

namespace Kelto.Utils;

// Runs a block of draws from a fixed seed, then lets the normal sequence go on as if the block never happened.
// Overrides do not nest: the state from before the first one is the one restored.
public static partial class RandomUtils
{
    private static bool keptState;
    private static RandomState originalState;

    public static RandomState OverrideSeed(int seed)
    {
        KeepOriginalState();
        Generator.InitState(seed);
        return originalState;
    }

    public static RandomState OverrideState(RandomState state)
    {
        KeepOriginalState();
        Generator.State = state;
        return originalState;
    }

    /// <summary>Restores the state from before the override and returns the one reached inside the seeded block.</summary>
    public static RandomState ResumeSeed()
    {
        var reached = Generator.State;
        if (!keptState) return reached;
        keptState = false;
        Generator.State = originalState;
        return reached;
    }

    private static void KeepOriginalState()
    {
        if (keptState) return;
        originalState = Generator.State;
        keptState = true;
    }
}
