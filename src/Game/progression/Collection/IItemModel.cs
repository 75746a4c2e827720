namespace Product;

/// <summary>A collectable item, so far only its id and name.</summary>
public interface IItemModel
{
    int Id { get; }
    string Name { get; }
}
