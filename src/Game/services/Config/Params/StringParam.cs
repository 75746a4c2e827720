namespace Kelto.Config;

/// <summary>The remote string values a configurable can be bound to; <see cref="StaticValue"/> binds none.</summary>
public enum StringParam
{
    StaticValue = 0,
}
