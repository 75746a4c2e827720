namespace Kelto.Reporting;

/// <summary>
/// A tuning value the publisher may change: a key and a default, set on the holder. Read on demand, never cached,
/// so a read before the publisher's settings arrive gives the default.
/// </summary>
public abstract class RemoteParam<T>
{
    public T defaultValue = default!;

    public T DefaultValue => defaultValue;

    public abstract string Key { get; }

    public abstract T Value { get; }
}
