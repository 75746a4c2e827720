namespace Kelto;

/// <summary>
/// The long delays of <see cref="TimeoutsController"/>: those due within <see cref="secondsToCreateCoroutine"/> run as
/// routines, the later ones wait in <see cref="Timeouts"/>, earliest first, until a poll finds them close enough.
/// Every time is in real seconds since the application started.
/// </summary>
public sealed partial class TimeoutsModel : ScriptableModel
{
    public float secondsToCreateCoroutine = 600;
    /// <summary>The least real time between two polls of the waiting list.</summary>
    public float secondsBetweenPolls = 10;
    /// <summary>The message types on which the waiting list is polled.</summary>
    public List<IMessagePredicate> pollTimeoutsOnMessages = [];

    public List<TimeoutEntry> Timeouts { get; private set; } = [];
    public Dictionary<int, TimeoutEntry> Coroutines { get; private set; } = [];
    public float NextPollTime { get; set; }
    public int NextId { get; set; } = 10;

    public void Init()
    {
        Timeouts = [];
        Coroutines = [];
        NextPollTime = 0;
        NextId = 10;
    }
}
