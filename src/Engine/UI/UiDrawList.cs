using System.Runtime.InteropServices;

namespace Sprintfield.Engine.UI;

/// <summary>
/// What the UI draws this frame, back to front: canvases by sorting order, then hierarchy; within a canvas,
/// parents before children. Rebuilt by every layout pass into the same buffer.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> commands = new(256);

    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public int Count => commands.Count;

    internal void Clear() => commands.Clear();

    internal void Add(in UiDrawCommand command) => commands.Add(command);
}
