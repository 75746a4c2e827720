/*
 * Orders waiting timeouts by end time, so TimeoutsController can binary-search the insertion place
 * and poll from the front.
 */
namespace Kelto;

public sealed partial class TimeoutsModel
{
    /// <summary>Earliest due first.</summary>
    public sealed class EntriesComparer : IComparer<TimeoutEntry>
    {
        public static readonly EntriesComparer Instance = new();

        private EntriesComparer() { }

        /// <summary>
        /// Ids are ignored, so entries due at the same moment compare equal.
        /// </summary>
        public int Compare(TimeoutEntry x, TimeoutEntry y) => x.timeout.CompareTo(y.timeout);
    }
}
