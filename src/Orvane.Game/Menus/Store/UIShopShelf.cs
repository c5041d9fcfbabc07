using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// One sort of goods within a section of the shop: a heading with its picture and a line on what the goods are for,
/// over the rows.
/// </summary>
public sealed class UIShopShelf : Component
{
    public required SceneObject _items;

    /// <summary>The heading and its line, shown or hidden together.</summary>
    public required SceneObject _header;
    public required LocalizedTMPText _heading;
    public required Image _picture;
    public required LocalizedTMPText _caption;
    public required IReadOnlyDictionary<
        ShopShelf,
        (LocalizedString Name, LocalizedString Caption, Sprite? Picture)
    > _looks;

    public ShopShelf Shelf { get; private set; }

    public void Show(ShopShelf shelf)
    {
        Shelf = shelf;
        if (!_looks.TryGetValue(shelf, out var look))
            return;
        _heading.UpdateLocalizedString(look.Name);
        _caption.UpdateLocalizedString(look.Caption);
        _picture.Sprite = look.Picture;
        _picture.Object.SetActive(look.Picture is not null);
    }

    /// <summary>Only the first shelf of a sort is headed; one that carries on the sort before it is not.</summary>
    public void ShowHeading(bool headed) => _header.SetActive(headed && _looks.ContainsKey(Shelf));
}
