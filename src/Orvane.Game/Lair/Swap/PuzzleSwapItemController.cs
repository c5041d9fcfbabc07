using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

/// <summary>
/// One choice of the swap popup's strip: an item to put in the slot, or, with no item, the choice that empties it.
/// </summary>
public sealed class PuzzleSwapItemController : Component
{
    public static readonly Color BonusPointsColor = new(1, 0.92156863f, 0.015686275f, 1);

    public required RectTransform _root;

    /// <summary>Shown for an item, hidden for the choice that empties the slot.</summary>
    public required SceneObject _itemDataContainer;
    public required Button _button;
    public required SceneObject _pointsRoot;
    public required Label _pointsText;

    /// <summary>Shown only by the choice that empties the slot.</summary>
    public required SceneObject _removeItemText;
    public required Label _itemNameText;
    public required Label _levelText;
    public required Image _puzzleImage;
    public required Image _rarityIcon;
    public required Image _roomIcon;
    internal Color _bonusPointsColor = BonusPointsColor;
    internal Color _plainPointsColor = Color.White;
    internal Action? _onDisappearEvent;
    internal Action? _onSelectedEvent;

    /// <summary>What taking this choice does to the collector score: "Score {0}", the change with its sign.</summary>
    internal Label? _scoreChangeText;

    /// <summary>The collector level that the choice leads to, where it is another; empty where it stays.</summary>
    internal Label? _levelChangeText;
    internal LocalizedString _scoreChangeFormat = "swap_score_change";
    internal LocalizedString _scoreSameText = "swap_score_same";
    internal LocalizedString _levelDownFormat = "swap_level_down";
    internal LocalizedString _levelUpFormat = "swap_level_up";
    internal Color _gainColor = Color.White;
    internal Color _lossColor = new(1, 0.3f, 0.3f, 1);

    /// <summary>Marks the choice as one that costs a collector level, before it is taken.</summary>
    internal Action<bool>? _onLowersLevel;

    /// <summary>What the choice does to the collector score, as last shown.</summary>
    public int ScoreChange { get; private set; }

    /// <summary>Whether the choice, as last shown, lowers the collector level.</summary>
    public bool LowersLevel { get; private set; }

    public Sprite? RarityIcon => _rarityIcon.Sprite;
    public Button Button => _button;
    public RectTransform Root => _root;

    /// <param name="puzzleData">None for the choice that empties the slot.</param>
    /// <param name="hasBonus">The item belongs to the room being filled, and <paramref name="points"/> include its bonus.</param>
    public void Init(
        DuskspireRoomPuzzle? puzzleData,
        Sprite? rarityIcon,
        Sprite? roomIcon,
        int level,
        int points,
        bool hasBonus,
        Action<PuzzleSwapItemController>? onPuzzleSelected
    )
    {
        if (puzzleData is not null)
            _puzzleImage.Sprite = puzzleData.PuzzleImage?.Object;
        _removeItemText.SetActive(puzzleData is null);
        _itemDataContainer.SetActive(puzzleData is not null);
        if (onPuzzleSelected is not null)
            _button.AddListener(() => onPuzzleSelected(this));
        if (puzzleData is null)
            return;

        Show(_roomIcon, roomIcon);
        Show(_rarityIcon, rarityIcon);
        if (puzzleData.PuzzleImage?.Object is not null && rarityIcon is not null)
            _puzzleImage.RectTransform.SizeDelta = ImageSizesByType[(int)puzzleData.PuzzleType];
        _pointsRoot.SetActive(points > 0);
        _pointsText.SetNumber(points);
        _pointsText.Color = hasBonus ? _bonusPointsColor : _plainPointsColor;
        _itemNameText.Text = puzzleData.Name;
        _levelText.Text = LevelTextPrefix + level;
    }

    /// <summary>
    /// Says what taking this choice does: the collector score rises or falls by <paramref name="scoreChange"/>, and the
    /// level goes from <paramref name="levelBefore"/> to <paramref name="levelAfter"/>.
    /// </summary>
    public void ShowChange(int scoreChange, int levelBefore, int levelAfter)
    {
        (ScoreChange, LowersLevel) = (scoreChange, levelAfter < levelBefore);
        if (_scoreChangeText is { } score)
        {
            var signed = scoreChange > 0 ? $"+{scoreChange:N0}" : $"\u2212{-scoreChange:N0}";
            score.Text = scoreChange == 0 ? _scoreSameText.Get() : _scoreChangeFormat.Get(signed);
            score.Color = scoreChange < 0 ? _lossColor : _gainColor;
        }
        if (_levelChangeText is { } level)
        {
            level.Text =
                levelAfter < levelBefore ? _levelDownFormat.Get(levelAfter)
                : levelAfter > levelBefore ? _levelUpFormat.Get(levelAfter)
                : "";
            level.Color = levelAfter < levelBefore ? _lossColor : _gainColor;
        }
        _onLowersLevel?.Invoke(LowersLevel);
    }

    public void PlayDisappearEvent() => _onDisappearEvent?.Invoke();

    public void PlaySelectEvent() => _onSelectedEvent?.Invoke();

    protected override void OnDisable() => _button.RemoveAllListeners();

    static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Object.SetActive(sprite is not null);
    }
}
