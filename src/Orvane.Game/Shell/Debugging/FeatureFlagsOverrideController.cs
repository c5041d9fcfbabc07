/*
 * Fills a popup with one toggle per feature and writes each change straight into the shared
 * feature data. Open builds the rows from the current values, and a toggle's change goes through
 * OnFeatureFlagUpdate to the data and then to the game manager's listeners. CloseWithUIManager has
 * to run before the next Open, which adds rows without removing old ones.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Lets a tester switch features on and off until the game restarts.</summary>
public sealed class FeatureFlagsOverrideController : GameScreen
{
    /// <summary>The part of a row that is shown if the feature was on when the popup opened.</summary>
    public const string REMOTE_VALUE_CHECK_NAME = "remote-value-check";
    public const string TEXT_LABEL_NAME = "label-txt";

    public required FeatureFlagsData _featureFlagsData;
    public required Template<Toggle> _featureFlagsBasePrefab;
    public required SceneObject _featureFlagsContainer;

    public override void Open()
    {
        foreach (var feature in _featureFlagsData.Features)
        {
            var toggle = World.Instantiate(_featureFlagsBasePrefab, _featureFlagsContainer);
            // Set silently, and before the handler is attached, so that filling in the row does
            // not count as a change by the tester.
            toggle.SetSilently(feature.IsEnabled);
            toggle.ValueChanged += value => OnFeatureFlagUpdate(feature.FeatureId, value);
            toggle.Object.FindChild(REMOTE_VALUE_CHECK_NAME)?.SetActive(feature.IsEnabled);
            toggle.Object.FindChild(TEXT_LABEL_NAME)?.Get<Label>()?.Text = feature.FeatureId;
        }
        base.Open();
    }

    public void CloseWithUIManager()
    {
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.FeatureFlagsOverridePopup, false);
        _featureFlagsContainer.Transform.DestroyChildren();
    }

    public void OnFeatureFlagUpdate(string id, bool value)
    {
        // Stored first, so that listeners are told only once the data has been updated.
        _featureFlagsData.SetFeatureEnabled(id, value);
        Manager.Require<GameManager>().OnFeatureFlagUpdated?.Invoke(id, value);
    }
}
