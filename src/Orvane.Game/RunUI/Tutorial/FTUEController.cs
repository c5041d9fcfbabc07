using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI.FTUE;

/// <summary>
/// The tutorial's overlay: Vorgath's bubble, a pointing hand and a hint to tap, over a dimmed screen from which one
/// control is lifted. It shows each step once; a step that comes a second time ends the whole tutorial instead.
/// </summary>
public sealed class FTUEController : Component
{
    /// <summary>The device setting that remembers the step shown last.</summary>
    public const string LatestStepKey = "LatestFTUEStep";

    public required SceneObject _content;
    public required RectTransform _pointer;
    public required SceneObject _tapToContinueLabel;
    public required RectTransform _chatBubble;
    public required Image _cbImage;
    public required Label _cbTitleLabel;
    public required Label _cbLabel;
    public required FTUEStepData _stepsData;
    internal LocalizedTMPText? _titleLocalized;
    internal LocalizedTMPText? _textLocalized;
    internal GameEvent? _ftueStepShowedEvent;

    /// <summary>Raised by a tap on the dimming while a control is lifted: the hand points it out once more.</summary>
    internal GameEvent? _missedTapEvent;

    /// <summary>Above the overlay, so that the lifted control is drawn over the dimming and meets the pointer first.</summary>
    internal int _hightlightSorting = 1000;

    readonly HashSet<FTUEStep> _stepsDisplayed = [];

    /// <summary>The canvases that the overlay gave a control, which go again when its step is hidden.</summary>
    readonly Dictionary<RectTransform, Canvas> _lifts = [];

    /// <summary>How a control that came with a canvas of its own had it sorted.</summary>
    readonly Dictionary<Canvas, (bool Override, int Order)> _ownSorting = [];

    FTUEStep _step;
    RectTransform? _hightlightTarget;
    RectTransform? _pointerTarget;
    Vector2 _pointerOffset;
    bool _focusElement;
    bool _aborted;
    Canvas? _canvas;
    UIManager? _uiManager;

    public FTUEStep Step => _step;
    public bool IsShowing => _content.IsActive;

    /// <summary>What the shown step lifts above the dimming, for the player to tap.</summary>
    public RectTransform? Lifted => IsShowing ? _hightlightTarget : null;

    public void Show(FTUEStep step, RectTransform? highlightTarget, RectTransform? pointerTarget, bool showTap)
    {
        if (_aborted)
            return;
        if (!_stepsDisplayed.Add(step))
        {
            GameLog
                .Error(GameLogCategory.UI)
                .Log($"FTUEController Show: FTUE step {step} already displayed aborting FTUE");
            _aborted = true;
            Manager.Get<GameManager>()?.CompleteFTUEAsync().Forget();
            return;
        }
        if (!_stepsData.TryGet(step, out var config))
        {
            GameLog.Error(GameLogCategory.UI).Log($"FTUEController-Show missing configuration step:{step}");
            return;
        }

        _step = step;
        ReportStep(step);
        _tapToContinueLabel.SetActive(showTap);
        _focusElement = config.FocusElement;
        _content.SetActive(true);
        _hightlightTarget = highlightTarget;
        _pointerTarget = pointerTarget ?? highlightTarget;
        ShowBubble(config);
        Lift(config);
        _ftueStepShowedEvent?.Raise();
    }

    /// <summary>Completes once the step's content is hidden: at once for a step that is not shown.</summary>
    public async Task ShowAsync(
        FTUEStep step,
        RectTransform? highlightTarget,
        RectTransform? pointerTarget,
        bool showTap
    )
    {
        Show(step, highlightTarget, pointerTarget, showTap);
        while (_content.IsActive && IsRunning)
            await MainLoop.NextFrame(Destroyed);
    }

    /// <returns>Whether nothing is left shown, so that the overlay may go.</returns>
    public bool Hide(RectTransform? target)
    {
        DeviceSettings.SetString(LatestStepKey, _step.ToString());
        DeviceSettings.Save();
        if (target is not null)
            Lower(target);
        if (target != _hightlightTarget)
            return false;
        _content.SetActive(false);
        _hightlightTarget = _pointerTarget = null;
        _canvas = null;
        return true;
    }

    /// <summary>The tap that the hint asks for.</summary>
    public void TapClicked() => Hide(_hightlightTarget);

    public void Hide() => Hide(_hightlightTarget);

    /// <summary>
    /// A tap that lands on the dimming, beside the lifted control, does nothing but show again where the way on is,
    /// so that a covered control never seems to be one that merely failed to answer.
    /// </summary>
    public void MissedTap()
    {
        if (IsShowing && _hightlightTarget is not null && _hightlightTarget.IsAlive())
            _missedTapEvent?.Raise();
    }

    /// <summary>Shows the last step again, for placing its bubble and hand. A step already shown counts as a repeat.</summary>
    public void ShowFTUE() => Show(_step, _hightlightTarget, null, false);

    /// <summary>
    /// Keeps in the step's record where the bubble and the hand have been moved to, and how the hand is turned
    /// (0 to 360 degrees), so that the step shows them there from now on.
    /// </summary>
    public void SaveFTUESTep()
    {
        if (!_stepsData.TryGet(_step, out var config))
            return;
        config.Position = _chatBubble.AnchoredPosition;
        if (_pointerTarget is { } target && target.IsAlive())
            config.PointerPosition = _pointerOffset = _pointer.Transform.Position.AsVector2() - target.WorldRect.Center;
        var turn = _pointer.Transform.LocalEuler.Z % 360;
        config.PointerRotation = turn < 0 ? turn + 360 : turn;
        _pointer.Transform.LocalEuler = new Vector3(0, 0, config.PointerRotation);
    }

    protected override void OnCreate()
    {
        _stepsData.BakeMap();
        _uiManager = Manager.Get<UIManager>();
        if (_uiManager is null)
            return;
        _uiManager.OnShowFTUE += Show;
        _uiManager.OnShowFTUEAsync += ShowAsync;
        _uiManager.OnHideFTUE += Hide;
    }

    protected override void OnDestroy()
    {
        if (_uiManager is null)
            return;
        _uiManager.OnShowFTUE -= Show;
        _uiManager.OnShowFTUEAsync -= ShowAsync;
        _uiManager.OnHideFTUE -= Hide;
        _uiManager = null;
    }

    /// <summary>Screens may rebuild or re-sort what they hold, so the lift and the pointer are kept up every frame.</summary>
    protected override void OnLateFrame()
    {
        if (_hightlightTarget is null || _canvas is null || !_hightlightTarget.IsAlive())
            return;
        (_canvas.OverrideSorting, _canvas.SortingOrder) = (true, _hightlightSorting);
        if (_focusElement)
            PlacePointer();
    }

    void ShowBubble(FTUEStepData.FTUEStepConfig config)
    {
        _chatBubble.Object.SetActive(config.DisplayText);
        if (!config.DisplayText)
            return;
        _cbImage.Sprite = config.Sprite;
        _cbTitleLabel.Text = config.Title;
        _cbLabel.Text = config.Text;
        _titleLocalized?.UpdateLocalizedString(config.TitleLocalized);
        _textLocalized?.UpdateLocalizedString(config.TextLocalized);
        _chatBubble.AnchoredPosition = config.Position;
    }

    void Lift(FTUEStepData.FTUEStepConfig config)
    {
        _canvas = null;
        if (_hightlightTarget is not { } target)
        {
            _pointer.Object.SetActive(false);
            return;
        }
        var canvas = CanvasOf(target);
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, _hightlightSorting);
        _canvas = canvas;

        _pointer.Object.SetActive(config.FocusElement);
        if (!config.FocusElement)
            return;
        _pointerOffset = config.PointerPosition;
        _pointer.Transform.LocalEuler = new Vector3(0, 0, config.PointerRotation);
        _pointer.Transform.LocalScale = new Vector3(
            config.FlipPointerHorizontally ? -1 : 1,
            config.FlipPointerVertically ? -1 : 1,
            1
        );
        PlacePointer();
    }

    /// <summary>The hand stands off the control that it points at by the step's offset.</summary>
    void PlacePointer()
    {
        if (_pointerTarget is not { } target || !target.IsAlive())
            return;
        _pointer.Transform.Position = new Vector3(target.WorldRect.Center + _pointerOffset, 0);
    }

    Canvas CanvasOf(RectTransform target)
    {
        if (_lifts.TryGetValue(target, out var lift))
        {
            lift.Enabled = true;
            return lift;
        }
        if (target.Object.Get<Canvas>() is { } own)
        {
            _ownSorting.TryAdd(own, (own.OverrideSorting, own.SortingOrder));
            return own;
        }
        return _lifts[target] = target.Object.Add(new Canvas());
    }

    /// <summary>Only a canvas that the overlay added goes; a control that came with its own keeps it, sorted as it was.</summary>
    void Lower(RectTransform target)
    {
        foreach (var gone in _lifts.Keys.Where(each => !each.IsAlive()).ToList())
            _lifts.Remove(gone);
        if (_lifts.TryGetValue(target, out var lift))
            lift.Enabled = false;
        else if (target.Object.Get<Canvas>() is { } own && _ownSorting.Remove(own, out var sorting))
            (own.OverrideSorting, own.SortingOrder) = sorting;
    }

    void ReportStep(FTUEStep step)
    {
        var metadata = new Dictionary<string, string>
        {
            [Keys.TutorialId] = "basics",
            [Keys.StepDescription] = step.ToString(),
        };
        Manager
            .Get<SatoriManager>()
            ?.SendSatoriEvent("tutorialStepCompleted", $"{_stepsData.GetStepIndex(step)}", "events", metadata)
            .Forget();
    }
}
