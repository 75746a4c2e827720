namespace Kelto;

/// <summary>A broken precondition: thrown by the assertions of <see cref="DebugLog"/> with exactly their message.</summary>
public sealed class AssertionException(string message) : Exception(message);
