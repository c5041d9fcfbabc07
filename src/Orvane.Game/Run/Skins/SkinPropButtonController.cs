using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Player;

/// <summary>
/// One skin or prop in the profile's grid: its icon and name, a lock while it is not owned, and a mark while Vorgath
/// wears it, which stays where it is as other cards are tried on.
/// </summary>
public sealed class SkinPropButtonController : Component
{
    internal Color _lockedColor = new(0.35f, 0.3f, 0.4f);

    /// <summary>The tint of the selected frame round a card that is not owned, which is tried on and not chosen.</summary>
    internal Color _lockedFrameColor = Color.White;
    public required Image _iconImage;
    internal bool _useIconImageForSelectedIndicator;
    internal Image? _selectedIndicatorImage;
    internal SceneObject? _lockImage;
    public required Button _button;
    internal Label? _nameText;
    internal SceneObject? _selectedIndicator;
    internal SceneObject? _wornMark;

    /// <summary>On a locked card, where it can be had: the season pass, or the shop. One with neither keeps its lock alone.</summary>
    internal SceneObject? _passMark;
    internal SceneObject? _shopMark;
    internal float _iconScaleIfSkin = 1.55f;

    int _index;
    Action? _onClick;

    public int Index => _index;

    public bool IsSelected => _selectedIndicator is { } indicator && indicator.IsActive;

    public void SelectedIndicatorSetActive(bool value) => _selectedIndicator?.SetActive(value);

    public bool IsWorn => _wornMark is { } mark && mark.IsActive;

    public void WornMarkSetActive(bool value) => _wornMark?.SetActive(value);

    /// <summary>Marks a locked card with where it can be had; the pass is named before the shop, as the screen's notice does.</summary>
    public void ShowWhereToGet(bool inPass, bool inStore)
    {
        _passMark?.SetActive(inPass);
        _shopMark?.SetActive(!inPass && inStore);
    }

    /// <param name="onClick">Called with the button's index and whether the item is owned; each call adds one.</param>
    public async Task Initialize(
        PersonalizationItemBase item,
        bool isSkin,
        bool hasItem,
        int index,
        Action<int, bool>? onClick
    )
    {
        _iconImage.Sprite = item.AddressableLoadedIcon?.Object;
        _iconImage.Color = hasItem ? Color.White : _lockedColor;
        _lockImage?.SetActive(!hasItem);
        if (_selectedIndicator?.Get<Image>() is { } frame)
            frame.Color = hasItem ? Color.White : _lockedFrameColor;
        if (_useIconImageForSelectedIndicator && _selectedIndicatorImage is { } indicator)
            indicator.Sprite = _iconImage.Sprite;
        _index = index;
        if (isSkin)
            _iconImage.Transform.LocalScale = new Vector3(_iconScaleIfSkin);
        if (onClick is not null)
        {
            Action click = () => onClick(_index, hasItem);
            _onClick += click;
            _button.Clicked += click;
        }
        var name = await item.GetNameAsync();
        if (_nameText is not null && this.IsAlive())
            _nameText.Text = name;
    }

    protected override void OnDestroy()
    {
        if (_onClick is not null)
            _button.Clicked -= _onClick;
        _onClick = null;
    }
}
