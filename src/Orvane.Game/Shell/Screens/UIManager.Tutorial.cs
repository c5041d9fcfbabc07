using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.UI;
using Orvane.UI.FTUE;

namespace Orvane.Managers;

public sealed partial class UIManager
{
    /// <summary>The tutorial overlay.</summary>
    internal SceneObject? _ftueController = null;
    internal SceneObject? _maskToHighlight = null;

    /// <summary>Raised with the control that the mask's hole is to show.</summary>
    internal RectTransformEvent? _highlightRectTransformEvent = null;

    /// <summary>A step is to be shown: the element to highlight, the one to point at, and whether to show a tap.</summary>
    public event Action<FTUEStep, RectTransform?, RectTransform?, bool>? OnShowFTUE;

    /// <summary>A step is to be shown, and waited for until it is hidden.</summary>
    public event Func<FTUEStep, RectTransform?, RectTransform?, bool, Task>? OnShowFTUEAsync;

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

    /// <summary>Completes when the step has been hidden, and at once if nothing shows steps.</summary>
    public async Task ShowFTUEAsync(
        FTUEStep step,
        RectTransform? highlight = null,
        RectTransform? pointer = null,
        bool showTap = false
    )
    {
        _ftueController?.SetActive(true);
        await OnShowFTUEAsync.InvokeAsync(step, highlight, pointer, showTap);
    }

    /// <summary>Shows a step until the button is clicked. The button's own action runs before this goes on.</summary>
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

    /// <summary>Whether the overlay has this step up.</summary>
    public bool IsShowingFTUE(FTUEStep step) =>
        _ftueController?.Get<FTUEController>() is { IsShowing: true } overlay && overlay.Step == step;

    /// <summary>Whether the overlay has any step up.</summary>
    public bool IsShowingAnyFTUE => _ftueController?.Get<FTUEController>() is { IsShowing: true };

    public void HideFTUE(RectTransform? highlight = null)
    {
        if (OnHideFTUE?.Invoke(highlight) == true)
            _ftueController?.SetActive(false);
    }

    /// <summary>Dims all but a hole around the target, through which alone it can be touched.</summary>
    /// <returns>The hole in fractions of the window, from its lower left corner.</returns>
    public Rect EnableMask(RectTransform target)
    {
        var hole = UIMaskHoleRaycastFilter.GetMaskRect(target);
        _highlightRectTransformEvent?.Raise(target);
        _maskToHighlight?.SetActive(true);
        return hole;
    }

    public void DisableMask() => _maskToHighlight?.SetActive(false);
}
