/*
 * Keeps a row of menu buttons in step with the bundles manager's list by tearing it down and
 * making it anew, on creation and at each OnBundlesUpdated. BuildButtons clears the old row, has
 * MakeButtons filter the bundles and fill both lists, then shows or hides the row by the button
 * count. Each new button stays hidden until its staggered turn.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The menu's buttons of the bundles on offer, built again whenever the bundles change.</summary>
public sealed class DisplayLimitedBundleButtons : Component
{
    public required SceneObject _parent;
    public required Template<LimitedBundleButton> _buttonPrefab;
    internal float _appearStaggerDelay = 0.05f;

    internal readonly List<SceneObject> _currentButtons = [];
    internal readonly List<LimitedBundle> _currentBundles = [];
    LimitedBundlesManager _limitedBundlesManager = null!;
    GameManager _gameManager = null!;

    /// <summary>The row under which the buttons are made is shown only while it holds one, so that an empty row takes no room.</summary>
    public void BuildButtons()
    {
        DestroyPreviousButtons();
        _parent.SetActive(true);
        // The step is read only here, so once it reaches Done the buttons wait for the next call
        // of this method.
        if (_gameManager.CurrentFTUEStep == FTUEStep.Done)
            MakeButtons();
        _parent.SetActive(_currentButtons.Count > 0);
    }

    void MakeButtons()
    {
        var made = 0;
        foreach (var bundle in _limitedBundlesManager.Bundles)
        {
            // The list was emptied just before this pass, so this is true only for a bundle that
            // comes up twice in it.
            var exists = _currentBundles.Contains(bundle);
            GameLog
                .Debug(GameLogCategory.UI)
                .Log(
                    $"Creating limited bundle button {bundle.Id}. Main menu: {bundle.ShowSettings.IsOnMainMenu}, already exists: {exists}"
                );
            if (!bundle.ShowSettings.IsOnMainMenu || exists || bundle.Achievement is not { } achievement)
                continue;
            if (achievement.TotalClaimTimeSec > 0 || LimitedBundlesManager.IsBoughtToLimit(bundle))
                continue;
            if (!achievement.IsActive)
            {
                EngineLog.Info($"[_update_] {achievement.Id} not active");
                continue;
            }
            if (achievement.Count == 0)
                continue;

            var button = World.Instantiate(_buttonPrefab, _parent);
            _currentBundles.Add(bundle);
            button.FillData(bundle);
            _currentButtons.Add(button.Object);
            // Hiding ends the countdown that FillData started; the button's OnEnable starts it
            // again when Show reveals it.
            button.Object.SetActive(false);
            // Skipped bundles don't raise the count, so they leave no gap: at 0.05 the first three
            // buttons appear after 0, 0.05 and 0.1 seconds.
            this.Invoke(() => Show(button.Object), _appearStaggerDelay * made);
            made++;
        }
    }

    /// <summary>
    /// Both lists must empty together: a bundle left behind would count as existing and get no
    /// button.
    /// </summary>
    public void DestroyPreviousButtons()
    {
        for (var i = _currentButtons.Count - 1; i >= 0; i--)
            _currentButtons[i].Destroy();
        _currentBundles.Clear();
        _currentButtons.Clear();
    }

    /// <summary>
    /// A rebuild or the button's own expiry may destroy it before its delay has passed.
    /// </summary>
    static void Show(SceneObject button)
    {
        if (button.IsAlive())
            button.SetActive(true);
    }

    protected override void OnCreate()
    {
        _limitedBundlesManager = Manager.Require<LimitedBundlesManager>();
        _gameManager = Manager.Require<GameManager>();
        // Both managers must be set by now, as BuildButtons reads them.
        _limitedBundlesManager.OnBundlesUpdated += BuildButtons;
        BuildButtons();
    }

    protected override void OnDestroy() => _limitedBundlesManager.OnBundlesUpdated -= BuildButtons;
}
