namespace Orvane.UI;

/// <summary>A section of the shop: the rows of consecutive offers of one size go into its holder.</summary>
public sealed class UIShopSection : Component
{
    public required SceneObject _items;
}
