namespace Kelto;

/// <summary>A int read from an <see cref="IIntModel"/> when one is set, else the fixed value.</summary>
[Serializable]
public sealed class IntField : FieldBase<int>
{
    /// <summary>An object implementing <see cref="IIntModel"/>, or none.</summary>
    public object? model;

    public override int Value => model is null ? staticValue : ModelAs<IIntModel>(model).GetInt(index);
}
