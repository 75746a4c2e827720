namespace Kelto.Gameplay;

/// <summary>The sums the position-driven sorting components share.</summary>
internal static class PositionSorting
{
    /// <summary>Higher objects get lower orders, so they draw behind lower ones: one step per 1 / accuracy world units.</summary>
    public static int YOrder(int sortingOrderBase, float y, float yOffset, float accuracy) => sortingOrderBase - (int)((y + yOffset) * accuracy);

    /// <summary>Counts the timer down by the frame; true, with the timer restarted, when it has run out.</summary>
    public static bool CountDown(ref float timer, float timerMax, float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0) return false;
        timer = timerMax;
        return true;
    }
}
