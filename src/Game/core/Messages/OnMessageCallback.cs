namespace Kelto;

/// <summary>The callback of a one-time subscription.</summary>
public delegate void OnMessageCallback(object message);
