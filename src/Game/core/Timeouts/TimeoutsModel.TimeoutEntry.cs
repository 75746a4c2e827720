using Sprintfield.Engine;

namespace Kelto;

public sealed partial class TimeoutsModel
{
    /// <summary>One scheduled action: its host, and either its due time (waiting) or its routine (started).</summary>
    public struct TimeoutEntry
    {
        public int id;
        /// <summary>The component that hosts the routine; the action ends with it.</summary>
        public Component context;
        public Action action;
        /// <summary>When it is due, in real seconds since start; 0 for one started at once.</summary>
        public double timeout;
        public Routine? coroutine;
    }
}
