namespace Modules.Collection;

/// <summary>The sprite indexes of an item.</summary>
public enum ItemModelSpriteValuesEnum
{
    Icon = 0,
}
