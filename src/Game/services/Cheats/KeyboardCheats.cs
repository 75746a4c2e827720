using Kelto;
using Sprintfield.Engine;

namespace Modules.Cheats;

/// <summary>A table of keys and the messages each would send; data only, nothing acts on it.</summary>
public sealed class KeyboardCheats : Component
{
    public Cheat[] cheats = [];

    public sealed class Cheat
    {
        /// <summary>The key's code, as the device reports it (the back key is 27).</summary>
        public int key;
        public MessageGeneratorBase[] messages = [];
    }
}
