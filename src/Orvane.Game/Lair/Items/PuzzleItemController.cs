using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// One collection item wherever items are listed or shown off: its picture, dark until the item is complete, its
/// rarity and room, name, level, score and the pieces collected so far. It can fly new pieces into its bar.
/// </summary>
public sealed class PuzzleItemController : Component
{
    internal string _id = "";
    public required SceneObject _validState;
    public required SceneObject _invalidState;
    public required Image _puzzleImage;
    internal Image? _puzzleImageGlow;
    public required Image _rarityImage;
    public required Image _roomIconImage;
    public required Button _interactionButton;
    public required Slider _completionSlider;
    public required Label _itemNameText;
    public required Label _itemLevelText;
    public required Label _itemScoreText;
    public required Label _itemShardText;
    internal SceneObject? _upgradeNotificationPip;

    /// <summary>
    /// Where a finished item stands, for the vault: the mark of one placed in a room, with that room's icon, and the
    /// mark of one still waiting for a slot. Each listing sets them; every other use of the tile leaves them hidden.
    /// </summary>
    internal SceneObject? _placedMark;
    internal Image? _placedRoomIcon;
    internal SceneObject? _notPlacedMark;

    /// <summary>The band round the picture, in the colour of the item's rarity: one colour a rarity, Common first.</summary>
    internal Image? _rarityFrame;
    internal Color[] _rarityFrameColors = [];

    /// <summary>A piece that flies into the bar by itself once it is shown; copies go under <see cref="_shardFlyerParent"/>.</summary>
    internal Template? _shardFlyerPrefab;
    internal SceneObject? _shardFlyerParent;

    internal bool _imageLockedEffects;

    /// <summary>Switched on while the item is incomplete, when <see cref="_imageLockedEffects"/> is set.</summary>
    internal Component? _imageUiEffect;
    internal Color _imageLockedColor = new(0.5f, 0.5f, 0.5f, 1);
    internal bool _animateProgressUpdates = true;

    /// <summary>Bar units a second.</summary>
    internal float _progressAnimationSpeed = 1;
    internal float _shardSequenceStartsWait = 0.5f;
    internal Action? _onShardSequenceStarts;
    internal float _shardStartsFlyingWait = 0.2f;
    internal Action? _onShardSpawned;
    internal float _shardsFlyingDuration = 0.3f;
    internal float _shardsSpawnInterval = 0.2f;
    internal Action? _onShardReachedBar;
    internal float _itemCompletedStartsWait = 0.2f;
    internal Action? _onItemCompleted;
    internal float _itemCompletedDuration = 0.3f;
    internal Action? _onShardSequenceEnded;

    /// <summary>Empty while the tile shows no item.</summary>
    public string PuzzleId => _id;

    public void Init(
        DuskspireRoomPuzzle? data,
        Sprite? roomIcon,
        Sprite? rarityIcon,
        int collectedShards,
        int level,
        int score,
        bool isCompleted,
        Action? onClick
    )
    {
        SetUpgradeNotificationActive(false);
        _placedMark?.SetActive(false);
        _notPlacedMark?.SetActive(false);
        _validState.SetActive(data is not null);
        _invalidState.SetActive(data is null);
        if (data is null)
        {
            _id = "";
            return;
        }

        _id = data.Id;
        var picture = data.PuzzleImage?.Object;
        _puzzleImage.Sprite = picture;
        _puzzleImageGlow?.Sprite = picture;
        UpdatePuzzleItemLockedVisuals(isCompleted);
        _rarityImage.Sprite = rarityIcon;
        if (_rarityFrame is { } frame && data.Rarity >= 0 && data.Rarity < _rarityFrameColors.Length)
            frame.Color = _rarityFrameColors[data.Rarity];
        _roomIconImage.Sprite = roomIcon;
        _completionSlider.Object.SetActive(!isCompleted);
        _completionSlider.Value = Maths.Clamp01((float)collectedShards / Math.Max(1, data.RequiredShardToUnlock));
        _itemNameText.Text = data.Name;
        _itemLevelText.Text = $"LV.{level}";
        _itemScoreText.Text = $"{score}";
        _itemShardText.Text = isCompleted ? "" : $"{collectedShards}/{data.RequiredShardToUnlock}";
        _interactionButton.RemoveAllListeners();
        if (onClick is not null)
            _interactionButton.AddListener(onClick);
    }

    public void InitAsInvalid() => Init(null, null, null, 0, 0, 0, false, null);

    public void SetUpgradeNotificationActive(bool active) => _upgradeNotificationPip?.SetActive(active);

    /// <summary>Marks the item as placed in the room of that icon, or as not placed when there is none.</summary>
    public void ShowPlacement(bool placed, Sprite? roomIcon)
    {
        _placedMark?.SetActive(placed);
        _notPlacedMark?.SetActive(!placed);
        _placedRoomIcon?.Sprite = roomIcon;
        _placedRoomIcon?.Object.SetActive(roomIcon is not null);
    }

    /// <summary>Whether the tile marks its item as placed in a room.</summary>
    public bool ShowsPlaced => _placedMark?.IsActive == true;

    /// <summary>Without an effect the picture of an incomplete item is a black silhouette.</summary>
    public void UpdatePuzzleItemLockedVisuals(bool isCompleted)
    {
        if (_imageLockedEffects && _imageUiEffect is not null)
        {
            _puzzleImage.Color = isCompleted ? Color.White : _imageLockedColor;
            _imageUiEffect.Enabled = !isCompleted;
        }
        else
            _puzzleImage.Color = isCompleted ? Color.White : Color.Black;
    }

    /// <summary>Moves the bar to the pieces collected, at its own speed, and then writes them.</summary>
    public async Task UpdateProgressUIAsync(int value, int shardsToComplete, bool instantly, CancellationToken cancel)
    {
        var required = Math.Max(1, shardsToComplete);
        var shown = Math.Clamp(value, 0, required);
        var target = (float)shown / required;
        if (instantly || !_animateProgressUpdates || _progressAnimationSpeed <= 0)
            _completionSlider.Value = target;
        else
        {
            while (!RoughlyEqual(_completionSlider.Value, target))
            {
                var step = _progressAnimationSpeed * GameTime.Delta;
                var now = _completionSlider.Value;
                _completionSlider.Value =
                    Math.Abs(target - now) <= step ? target : now + MathF.Sign(target - now) * step;
                await MainLoop.NextFrame(cancel);
            }
            _completionSlider.Value = target;
        }
        _itemShardText.Text = $"{shown}/{required}";
    }

    /// <summary>
    /// Flies the new pieces into the bar one after another, marks the item complete when they fill it, and then flies
    /// the pieces that it had no room for. It ends early, quietly, when the tile is destroyed.
    /// </summary>
    public async Task CompletionSliderAnimation(int initialValue, int endValue, int shardsToComplete, float duration)
    {
        var required = Math.Max(1, shardsToComplete);
        var start = Math.Max(0, initialValue);
        var end = Math.Max(start, endValue);
        var target = Math.Min(end, required);
        var current = Math.Min(start, required);
        var fill = Math.Max(0, target - current);
        var leftover = Math.Max(0, end - start - fill);
        var alreadyComplete = current >= required;
        var flightTime = _shardsFlyingDuration > 0 ? _shardsFlyingDuration : Math.Max(0, duration);
        var cancel = Destroyed;

        await UpdateProgressUIAsync(current, required, instantly: true, cancel);
        UpdatePuzzleItemLockedVisuals(alreadyComplete);

        await MainLoop.Delay(_shardSequenceStartsWait, cancel);
        _onShardSequenceStarts?.Invoke();
        await MainLoop.Delay(_shardStartsFlyingWait, cancel);

        var landing = FlyPieces(fill, countsTowardBar: true);
        await Task.WhenAll(landing, FillBar(landing));
        if (!alreadyComplete && current >= required)
        {
            await MainLoop.Delay(_itemCompletedStartsWait, cancel);
            UpdatePuzzleItemLockedVisuals(true);
            _onItemCompleted?.Invoke();
            await MainLoop.Delay(_itemCompletedDuration, cancel);
        }
        await FlyPieces(leftover, countsTowardBar: false);

        await UpdateProgressUIAsync(target, required, instantly: true, cancel);
        _onShardSequenceEnded?.Invoke();

        async Task FlyPieces(int count, bool countsTowardBar)
        {
            var flights = new List<Task>(count);
            for (var i = 0; i < count; i++)
            {
                if (i > 0)
                    await MainLoop.Delay(_shardsSpawnInterval, cancel);
                SpawnShardFlyer();
                _onShardSpawned?.Invoke();
                flights.Add(Flight(countsTowardBar));
            }
            await Task.WhenAll(flights);
        }

        async Task Flight(bool countsTowardBar)
        {
            await MainLoop.Delay(flightTime, cancel);
            _onShardReachedBar?.Invoke();
            if (countsTowardBar)
                current = Math.Min(current + 1, required);
        }

        // One piece's share at a time, however many have landed: moves towards two targets at once would hold each
        // other back for ever.
        async Task FillBar(Task landing)
        {
            var shown = current;
            while (shown < current || !landing.IsCompleted)
            {
                if (shown < current)
                    await UpdateProgressUIAsync(++shown, required, instantly: false, cancel);
                else
                    await MainLoop.NextFrame(cancel);
            }
        }
    }

    public void SpawnShardFlyer()
    {
        if (_shardFlyerPrefab is null)
            return;
        var flyer = _shardFlyerPrefab();
        flyer.SetActive(false);
        World.Spawn(flyer, _shardFlyerParent ?? Object);
        foreach (var image in flyer.GetAllInChildren<Image>(includeInactive: true))
            image.Sprite = _puzzleImage.Sprite;
        flyer.SetActive(true);
    }

    static bool RoughlyEqual(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
}
