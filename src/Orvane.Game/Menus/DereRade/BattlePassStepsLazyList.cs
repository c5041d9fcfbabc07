using System.Globalization;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>
/// The pass's steps as a scrolling list, each row a step's free and premium reward. Only the rows in and near the
/// visible band exist; a row that scrolls out is hidden and reused for one that scrolls in.
/// </summary>
public sealed class BattlePassStepsLazyList : Component
{
    const string PremiumMarkerId = "has_dere_rade_premium";
    const int LaterStepSprite = 0;
    const int CurrentStepSprite = 1;
    const int EarlierStepSprite = 2;

    internal ScrollView? _scrollRect;
    internal RectTransform? _content;
    internal Template<BattlePassStepContainerView>? _stepViewPrefab;

    /// <summary>Rows built with the screen, hidden in the content, taken before any is made: a row is slow to build.</summary>
    internal IReadOnlyList<BattlePassStepContainerView> _rowsBuilt = [];

    /// <summary>0 or less takes the row template's own height.</summary>
    internal float _stepHeight;
    internal float _spacing;
    internal float _paddingTop;
    internal float _paddingBottom;

    /// <summary>Rows kept above and below the visible band.</summary>
    internal int _bufferSize = 2;

    /// <summary>
    /// Where given, the look of the step that the experience is filling. The indicator sprites give it the look of the
    /// steps reached, which reads as a reward waiting to be claimed.
    /// </summary>
    internal Sprite? _fillingStepSprite;

    /// <summary>Keeps the row objects in order from top to bottom, for whatever draws or walks them in that order.</summary>
    internal bool _reorderViewsByLocalPosition;

    readonly Dictionary<int, BattlePassStepContainerView> _activeViews = [];
    readonly Stack<BattlePassStepContainerView> _availableViews = new();
    readonly List<int> _indicesToRecycle = [];
    readonly List<BattlePassStepContainerView> _viewsToReorder = [];

    /// <summary>The steps' numbers as texts, written once each, so that refilling a row while scrolling allocates nothing.</summary>
    readonly List<string> _stepNumbers = [];
    IReadOnlyList<StepData> _freeData = [];
    IReadOnlyList<StepData> _premiumData = [];
    IReadOnlyList<Sprite> _stepIndicatorSprites = [];
    int _completedStep;
    int _premiumOffset;
    int _stepCount;
    int _firstVisibleIndex = -1;
    int _lastVisibleIndex = -1;
    RectTransform? _viewport;
    bool _initialized;
    bool _usable;

    float StepStride => _stepHeight + _spacing;

    /// <summary>The number of rows the list holds, shown or not.</summary>
    internal int StepCount => _stepCount;

    /// <summary>The rows that exist, live and waiting for reuse alike.</summary>
    internal int RowsMade => _activeViews.Count + _availableViews.Count;

    internal IReadOnlyDictionary<int, BattlePassStepContainerView> ActiveViews => _activeViews;

    /// <summary>How far the list is scrolled when a step's row stands at the top of the view, a little of the row before it showing.</summary>
    public float OffsetOf(int index) => Math.Max(0, _paddingTop + StepStride * index - StepStride * 0.4f);

    /// <summary>Shows a new set of steps: both tracks, how far the player has come, and the indicator's three looks.</summary>
    public void Populate(
        IReadOnlyList<StepData> freeData,
        IReadOnlyList<StepData> premiumData,
        int completedStep,
        IReadOnlyList<Sprite> stepIndicatorSprites
    )
    {
        Initialize();
        if (!_usable)
            return;
        (_freeData, _premiumData, _completedStep, _stepIndicatorSprites) = (
            freeData,
            premiumData,
            completedStep,
            stepIndicatorSprites
        );
        _premiumOffset = premiumData.Count > 0 && premiumData[0].ID == PremiumMarkerId ? 1 : 0;
        _stepCount = Math.Min(freeData.Count, Math.Max(0, premiumData.Count - _premiumOffset));
        UpdateContentHeight();
        (_firstVisibleIndex, _lastVisibleIndex) = (-1, -1);
        RefreshVisibleViews(force: true);
    }

    /// <summary>A shown step's free reward that waits to be claimed. Steps scrolled out of the band are not looked at.</summary>
    public bool TryGetActiveCompletedReward(out BattlePassStepRewardView? rewardView)
    {
        foreach (var view in _activeViews.Values)
            if (view.FreeReward.State == EntryState.Completed)
            {
                rewardView = view.FreeReward;
                return true;
            }
        rewardView = null;
        return false;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy()
    {
        if (_initialized && _scrollRect is not null && _scrollRect.IsAlive())
            _scrollRect.Scrolled -= OnScrollChanged;
    }

    void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        if (_scrollRect is null || _content is null || _stepViewPrefab is null)
        {
            Enabled = false;
            return;
        }
        _usable = true;
        _viewport = _scrollRect.Viewport;
        if (_stepHeight <= 0 && _stepViewPrefab().Object.Get<RectTransform>() is { } row)
            _stepHeight = row.SizeDelta.Y;

        // Pinned to the top, so that its height grows downwards; its width keeps following the viewport.
        _content.AnchorMin = _content.AnchorMin with { Y = 1 };
        _content.AnchorMax = _content.AnchorMax with { Y = 1 };
        _content.Pivot = new Vector2(0.5f, 1);
        _content.AnchoredPosition = new Vector2(0, _content.AnchoredPosition.Y);
        _scrollRect.Scrolled += OnScrollChanged;
        foreach (var built in _rowsBuilt.Reverse())
            _availableViews.Push(Placed(built));
    }

    void UpdateContentHeight()
    {
        var height = _paddingTop + _paddingBottom;
        if (_stepCount > 0)
            height += _stepHeight * _stepCount + _spacing * (_stepCount - 1);
        _content!.SizeDelta = _content.SizeDelta with { Y = height };
    }

    void OnScrollChanged() => RefreshVisibleViews(force: false);

    void RefreshVisibleViews(bool force)
    {
        var stride = StepStride;
        if (_stepCount == 0 || stride <= 0)
        {
            RecycleAllViews();
            return;
        }
        var scrolled = _content!.AnchoredPosition.Y;
        var height = _viewport!.Size.Y;
        var start = (int)MathF.Floor(Math.Max(0, scrolled - _paddingTop) / stride) - _bufferSize;
        var first = Math.Clamp(start, 0, _stepCount - 1);
        var last = Math.Clamp(start + (int)MathF.Ceiling(height / stride) + 2 * _bufferSize, first, _stepCount - 1);
        if (!force && first == _firstVisibleIndex && last == _lastVisibleIndex)
            return;

        (_firstVisibleIndex, _lastVisibleIndex) = (first, last);
        RecycleViewsOutsideRange(first, last);
        for (var index = first; index <= last; index++)
            ShowView(index, force);
        if (_reorderViewsByLocalPosition)
            ReorderViewsByLocalPosition();
    }

    void RecycleAllViews()
    {
        _indicesToRecycle.Clear();
        _indicesToRecycle.AddRange(_activeViews.Keys);
        foreach (var index in _indicesToRecycle)
            RecycleView(index);
    }

    void RecycleViewsOutsideRange(int firstIndex, int lastIndex)
    {
        _indicesToRecycle.Clear();
        foreach (var index in _activeViews.Keys)
            if (index < firstIndex || index > lastIndex)
                _indicesToRecycle.Add(index);
        foreach (var index in _indicesToRecycle)
            RecycleView(index);
    }

    void RecycleView(int index)
    {
        if (!_activeViews.Remove(index, out var view))
            return;
        view.Object.SetActive(false);
        _availableViews.Push(view);
    }

    void ShowView(int index, bool forcePopulate)
    {
        if (_activeViews.TryGetValue(index, out var live))
        {
            PositionView(live, index);
            if (forcePopulate)
                PopulateView(live, index);
            return;
        }
        var view = GetView();
        view.Object.SetActive(true);
        PositionView(view, index);
        PopulateView(view, index);
        _activeViews[index] = view;
    }

    BattlePassStepContainerView GetView()
    {
        if (_availableViews.TryPop(out var reused))
            return reused;
        return Placed(World.Instantiate(_stepViewPrefab!, _content!.Object));
    }

    static BattlePassStepContainerView Placed(BattlePassStepContainerView view)
    {
        view.Transform.LocalScale = Vector3.One;
        if (view.Object.Get<RectTransform>() is { } rect)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.Top, Anchor.Top, Anchor.Top);
            rect.AnchoredPosition = Vector2.Zero;
            view.Transform.LocalRotation = Quaternion.Identity;
        }
        return view;
    }

    void PositionView(BattlePassStepContainerView view, int index)
    {
        if (view.Object.Get<RectTransform>() is not { } rect)
            return;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.Top, Anchor.Top, Anchor.Top);
        rect.AnchoredPosition = new Vector2(0, -(_paddingTop + StepStride * index));
    }

    void PopulateView(BattlePassStepContainerView view, int index)
    {
        view.Populate(
            StepNumber(index),
            GetIndicatorSprite(index),
            _freeData[index],
            _premiumData[index + _premiumOffset]
        );
        // The free track, which every player has, says how far the climb has come.
        view.ShowProgress(!IsFilling(index), index == _completedStep - 1 && IsFilling(index));
    }

    string StepNumber(int index)
    {
        while (_stepNumbers.Count <= index)
            _stepNumbers.Add((_stepNumbers.Count + 1).ToString(CultureInfo.InvariantCulture));
        return _stepNumbers[index];
    }

    /// <summary>Steps up to the first one not yet reached look earlier, the one after it current, the rest later.</summary>
    Sprite? GetIndicatorSprite(int index)
    {
        if (_fillingStepSprite is { } filling && index == _completedStep - 1 && IsFilling(index))
            return filling;
        var look =
            index > _completedStep ? LaterStepSprite
            : index == _completedStep ? CurrentStepSprite
            : EarlierStepSprite;
        return look < _stepIndicatorSprites.Count ? _stepIndicatorSprites[look] : null;
    }

    /// <summary>A step that is not reached on the free track, which every player has, is still being filled.</summary>
    bool IsFilling(int index) =>
        index >= 0 && index < _freeData.Count && _freeData[index].State == EntryState.InCompleted;

    void ReorderViewsByLocalPosition()
    {
        _viewsToReorder.Clear();
        _viewsToReorder.AddRange(_activeViews.Values);
        _viewsToReorder.Sort(static (a, b) => b.Transform.LocalPosition.Y.CompareTo(a.Transform.LocalPosition.Y));
        foreach (var view in _viewsToReorder)
            view.Object.SiblingIndex = view.Object.Parent!.Children.Count - 1;
    }
}
