namespace Kelto;

/// <summary>A text read from an <see cref="IStringModel"/> when one is set, else the fixed value.</summary>
[Serializable]
public sealed class StringField : FieldBase<string?>
{
    /// <summary>An object implementing <see cref="IStringModel"/>, or none.</summary>
    public object? model;

    public override string? Value => model is null ? staticValue : ModelAs<IStringModel>(model).GetString(index);
}
