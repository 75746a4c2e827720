namespace Kelto.Config;

/// <summary>The remote int values a configurable can be bound to; <see cref="StaticValue"/> binds none.</summary>
public enum IntParam
{
    StaticValue = 0,
}
