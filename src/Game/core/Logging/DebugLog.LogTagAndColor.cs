using Sprintfield.Engine;

namespace Kelto;

public sealed partial class DebugLog
{
    /// <summary>One entry of the tag filter. The colour is only for the editor; the output never uses it.</summary>
    public struct LogTagAndColor
    {
        public bool show;
        public LogTag tag;
        public Color color;
    }
}
