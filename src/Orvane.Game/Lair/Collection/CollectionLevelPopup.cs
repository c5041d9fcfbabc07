using System.Globalization;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// What the collector level is worth, the run multiplier that the collection earns now, and what the tower's villainy
/// beside it counts.
/// </summary>
public sealed class CollectionLevelPopup : GameScreen
{
    public required Label _multiplierText;

    /// <summary>What the tutorial's step about the collector score lights up.</summary>
    public required RectTransform _tutorialHighlight;
    public required RectTransform _closeButtonRect;

    /// <summary>The tower's villainy, which the lair shows beside the collector's score, with what it counts.</summary>
    internal Label? _villainyText = null;

    /// <summary>The player's level and the ones above it, each with its multiplier, read from the catalogue's thresholds.</summary>
    internal CollectorLadder? _ladder = null;

    internal DuskspireData? _duskspireData = null;

    UIManager? _uiManager;
    GameManager? _gameManager;
    NakamaManager? _nakamaManager;
    bool _tutorialShown;

    public override void Open()
    {
        base.Open();
        _multiplierText.Text = (_nakamaManager?.Multiplier ?? 1).ToString(CultureInfo.InvariantCulture);
        _villainyText?.SetNumber(_nakamaManager?.Villainy ?? 0, "N0");
        ShowLadder();
        if (_gameManager?.CurrentFTUEStep != FTUEStep.BPClaimPack)
            return;
        _tutorialShown = true;
        _uiManager?.ShowFTUE(FTUEStep.CollectorScoreMid, _tutorialHighlight, _closeButtonRect, showTap: false);
    }

    void ShowLadder()
    {
        if (_ladder is null || _duskspireData is null)
            return;
        var thresholds = _duskspireData.MetaConstants?.CollectorMultiplier ?? [];
        var level = _duskspireData.GetCollectionLevelBasedOnScore((int)(_nakamaManager?.CollectorScore ?? 0));
        _ladder.Show(level, Math.Max(0, thresholds.Length - 1), _nakamaManager?.Multiplier ?? 1);
    }

    public void ClosePopup()
    {
        _uiManager?.SetPopupActive(GamePopupType.CollectionLevelPopup, false);
        if (_tutorialShown)
            _uiManager?.HideFTUE(_tutorialHighlight);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _uiManager = Manager.Get<UIManager>();
        _gameManager = Manager.Get<GameManager>();
        _nakamaManager = Manager.Get<NakamaManager>();
    }
}
