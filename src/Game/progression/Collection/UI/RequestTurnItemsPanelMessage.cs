namespace Modules.Collection.UI;

/// <summary>Asks the catalogue on screen to turn its pages by a step (1 the next page, -1 the previous one), round from the last to the first.</summary>
public sealed class RequestTurnItemsPanelMessage(int step)
{
    public int Step { get; } = step;

    public override string ToString() => nameof(RequestTurnItemsPanelMessage) + "(" + Step + ")";
}
