using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;

namespace Orvane.Managers;

public sealed partial class UIManager
{
    /// <summary>The tutorial overlay.</summary>
    internal SceneObject? _ftueController = null;
    internal SceneObject? _maskToHighlight = null;

    /// <summary>A step is to be shown: the element to highlight, the one to point at, and whether to show a tap.</summary>
    public event Action<FTUEStep, RectTransform?, RectTransform?, bool>? OnShowFTUE;

    /// <summary>A step is to be hidden. The handler answers whether the overlay may go.</summary>
    public event Func<RectTransform?, bool>? OnHideFTUE;

    public void ShowFTUE(
        FTUEStep step,
        RectTransform? highlight = null,
        RectTransform? pointer = null,
        bool showTap = false
    )
    {
        _ftueController?.SetActive(true);
        OnShowFTUE?.Invoke(step, highlight, pointer, showTap);
    }

    /// <summary>Shows a step until the button is clicked.</summary>
    public async Task ShowBtnFTUEAsync(
        FTUEStep step,
        Button button,
        RectTransform? highlight = null,
        RectTransform? pointer = null,
        bool showTap = false
    )
    {
        highlight ??= button.RectTransform;
        ShowFTUE(step, highlight, pointer, showTap);
        await button.OnClickAsync();
        HideFTUE(highlight);
    }

    public void HideFTUE(RectTransform? highlight = null)
    {
        if (OnHideFTUE?.Invoke(highlight) == true)
            _ftueController?.SetActive(false);
    }
}
