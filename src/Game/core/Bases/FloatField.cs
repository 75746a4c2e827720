namespace Kelto;

/// <summary>A float read from an <see cref="IFloatModel"/> when one is set, else the fixed value.</summary>
[Serializable]
public sealed class FloatField : FieldBase<float>
{
    /// <summary>An object implementing <see cref="IFloatModel"/>, or none.</summary>
    public object? model;

    public override float Value => model is null ? staticValue : ModelAs<IFloatModel>(model).GetFloat(index);
}
