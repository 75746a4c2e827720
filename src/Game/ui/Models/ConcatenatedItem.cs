namespace Kelto.UI;

/// <summary>One part of a joined text: a string model's text at <see cref="index"/>, or the fixed <see cref="text"/> without a model.</summary>
[Serializable]
public sealed class ConcatenatedItem
{
    /// <summary>Any object implementing <see cref="IStringModel"/>, or none.</summary>
    public object? stringModel;
    public int index;
    public string text = "";
}
