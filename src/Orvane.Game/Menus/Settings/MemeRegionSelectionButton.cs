/*
 * Offers one region as a button: SetUp stores its code and callback, and a tap hands that code to
 * the callback.
 */
using Orvane.Engine.UI;

namespace Orvane.UI;

public sealed class MemeRegionSelectionButton : Component
{
    public required Button _selectButton;
    public required Label _regionText;

    /// <summary>Shown while this is the region whose jokes the comic tells.</summary>
    internal SceneObject? _selectedMark = null;

    Action<string>? _onSelected;
    string _regionCode = "";

    public void SetUp(string regionCode, string displayName, Action<string>? onSelected)
    {
        (_regionCode, _onSelected) = (regionCode, onSelected);
        _regionText.Text = displayName;
        _selectButton.AddListener(SelectRegion);
    }

    /// <summary>
    /// The caller decides the tick: UIMemeSelection compares the codes as it fills its list, and
    /// the button does not follow later changes itself.
    /// </summary>
    public void ShowSelected(bool isSelected) => _selectedMark?.SetActive(isSelected);

    public void SelectRegion() => _onSelected?.Invoke(_regionCode);

    protected override void OnDestroy() => _selectButton.RemoveListener(SelectRegion);
}
