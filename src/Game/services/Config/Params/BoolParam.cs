namespace Kelto.Config;

/// <summary>The remote bool values a configurable can be bound to; <see cref="StaticValue"/> binds none.</summary>
public enum BoolParam
{
    StaticValue = 0,
}
