namespace Kelto;

/// <summary>The process-wide hub: made on first use, it carries almost every message between the subsystems.</summary>
public sealed class GlobalMessagesHub : MessagesHubImpl
{
    private static GlobalMessagesHub? instance;

    public static GlobalMessagesHub Instance => instance ??= new GlobalMessagesHub();

    /// <summary>Forgets the hub and every subscription, so each test starts with an empty one.</summary>
    internal static void ResetForTests() => instance = null;
}
