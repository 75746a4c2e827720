namespace Sprintfield.Desktop;

/// <summary>The host cannot start; the message is one sentence for the player, shown without a stack trace.</summary>
internal sealed class HostStartException(string message, Exception? innerException = null) : Exception(message, innerException);
