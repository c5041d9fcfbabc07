namespace Orvane.UI.DereRade.Data;

/// <summary>A row of the season pass whose reward can be collected.</summary>
public interface IClaimable
{
    /// <summary>The sub-achievement to claim.</summary>
    string ID { get; }

    /// <summary>Where the reward flies from.</summary>
    Transform Transform { get; }

    void TriggerClaimAnimation();
}
