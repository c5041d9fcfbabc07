namespace Orvane.UI;

/// <summary>
/// A section of the shop: consecutive offers of one size, on shelves of one sort of goods each.
/// </summary>
public sealed class UIShopSection : Component
{
    /// <summary>Holds the shelves, in order.</summary>
    public required SceneObject _items;
    public required Template<UIShopShelf> _shelf;

    UIShopShelf? _current;

    internal IEnumerable<UIShopShelf> Shelves => _items.Children.Select(each => each.Get<UIShopShelf>()!);

    /// <summary>Where the next row of that sort goes: the last shelf while it holds the same sort, else a new one.</summary>
    public SceneObject HolderFor(ShopShelf shelf)
    {
        if (_current is not { } current || current.Shelf != shelf)
        {
            _current = current = World.Instantiate(_shelf, _items);
            current.Show(shelf);
        }
        return current._items;
    }
}
