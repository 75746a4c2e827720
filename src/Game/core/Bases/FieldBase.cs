namespace Kelto;

/// <summary>
/// An editor-set value read either from a model, at <see cref="index"/>, or, without a model, as the fixed
/// <see cref="staticValue"/>.
/// </summary>
[Serializable]
public abstract class FieldBase<T>
{
    public int index;
    public T staticValue = default!;

    public virtual T Value => staticValue;

    /// <summary>The field's model as the interface its kind reads; any other object is a configuration error.</summary>
    protected static TModel ModelAs<TModel>(object model) where TModel : class =>
        model as TModel ?? throw new AssertionException("The model " + model + " of a value field is not an " + typeof(TModel).Name);
}
