using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>One skin or prop to choose, in the profile screen's lists.</summary>
public sealed class SkinPropButtonController : Component
{
    public required Image _iconImage;
    public required Image _lockImage;
    public required Button _button;
    public required Label _nameText;
    internal Color _lockedColor;
    internal bool _useIconImageForSelectedIndicator;
    internal Image? _selectedIndicatorImage;
    internal SceneObject? _selectedIndicator;
    internal float _iconScaleIfSkin = 1.55f;

    int _index;

    public bool IsSelected => _selectedIndicator is { IsActive: true };

    /// <param name="onClick">Is given the index, and whether the item is owned.</param>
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
        _nameText.Text = await item.GetNameAsync();
        _lockImage.Object.SetActive(!hasItem);
        if (_useIconImageForSelectedIndicator)
            _selectedIndicatorImage?.Sprite = _iconImage.Sprite;

        _index = index;
        if (isSkin)
            _iconImage.Object.Scaled(_iconScaleIfSkin);
        if (onClick is not null)
            _button.AddListener(() => onClick(_index, hasItem));
    }

    public void SelectedIndicatorSetActive(bool value) => _selectedIndicator?.SetActive(value);

    protected override void OnDestroy() => _button.RemoveAllListeners();
}
