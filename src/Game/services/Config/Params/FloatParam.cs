namespace Kelto.Config;

/// <summary>The remote float values a configurable can be bound to; <see cref="StaticValue"/> binds none.</summary>
public enum FloatParam
{
    StaticValue = 0,
}
