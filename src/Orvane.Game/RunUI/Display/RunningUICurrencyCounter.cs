using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>One coin count of the head-up display.</summary>
public sealed class RunningUICurrencyCounter
{
    /// <summary>The kinds of run in which it is shown.</summary>
    public required List<RunType> RunType;
    public required SceneObject Visible;
    public required GameEventWithData<int> OnCollectedEvent;
    public Label? Text;

    int _currentCollected;
    int _displayOffset;

    public int CurrentCollected
    {
        get => _currentCollected;
        set
        {
            _currentCollected = value;
            RefreshText();
        }
    }

    /// <summary>Coins that are shown but were not collected, and never reach the run's record.</summary>
    public int DisplayOffset
    {
        get => _displayOffset;
        set
        {
            _displayOffset = value;
            RefreshText();
        }
    }

    public bool ServesNormalRuns => RunType.Contains(Data.RunType.Normal);

    public void HandleCollected(int collected) => CurrentCollected += collected;

    void RefreshText() => Text?.SetNumber(_currentCollected + _displayOffset, "N0");
}
