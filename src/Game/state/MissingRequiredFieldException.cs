namespace Kelto;

/// <summary>A record cannot be written because a field it must always carry is absent.</summary>
public sealed class MissingRequiredFieldException(string fieldName) : Exception("Required by proto specification.")
{
    public string FieldName { get; } = fieldName;
}
