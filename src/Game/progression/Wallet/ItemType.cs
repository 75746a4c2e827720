namespace Product;

/// <summary>The source or sink of a coin event; the value's name is the event's item type text.</summary>
public enum ItemType
{
    Hat = 0,
    Pattern = 1,
    Arena = 2,
    Race = 3,
    RV = 4,
}
