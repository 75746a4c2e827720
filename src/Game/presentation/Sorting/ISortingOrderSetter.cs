namespace Kelto.Gameplay;

/// <summary>A group of renderers whose drawing orders move together, each keeping its offset from the base order.</summary>
public interface ISortingOrderSetter
{
    int CurrentBaseOrder { get; }

    void SetOrder(int sortingOrder);
}
