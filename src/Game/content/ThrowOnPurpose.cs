using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Throws from a routine <see cref="firstDelay"/> real seconds after it starts, and again <see cref="secondDelay"/>
/// seconds after that, so the error scene shows how the game ends on an uncaught exception and that a second one
/// changes nothing. Each throw comes a few calls deep, for a stack worth reading.
/// </summary>
public sealed class ThrowOnPurpose : KeltoBehaviour
{
    public float firstDelay = 1f;
    public float secondDelay = 3f;

    protected override void OnStart()
    {
        CoroutineUtils.DelayRealSeconds(this, () => Inspect(1), firstDelay);
        CoroutineUtils.DelayRealSeconds(this, () => Inspect(2), firstDelay + secondDelay);
    }

    private static void Inspect(int count) => Fail(count);

    private static void Fail(int count) => throw new InvalidOperationException($"Thrown on purpose by the error scene ({count} of 2)");
}
