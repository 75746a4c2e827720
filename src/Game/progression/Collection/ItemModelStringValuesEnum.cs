namespace Modules.Collection;

/// <summary>The string indexes of an item.</summary>
public enum ItemModelStringValuesEnum
{
    Id = 0,
    Name = 1,
}
