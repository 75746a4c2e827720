namespace Kelto;

/// <summary>A bool read from an <see cref="IBoolModel"/> when one is set, else the fixed value.</summary>
[Serializable]
public sealed class BoolField : FieldBase<bool>
{
    /// <summary>An object implementing <see cref="IBoolModel"/>, or none.</summary>
    public object? model;

    public override bool Value => model is null ? staticValue : ModelAs<IBoolModel>(model).GetBool(index);
}
