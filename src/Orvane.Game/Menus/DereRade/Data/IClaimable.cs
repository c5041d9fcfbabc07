namespace Orvane.UI.DereRade.Data;

/// <summary>A row of the pass whose reward can be claimed: a step's reward or a mission.</summary>
public interface IClaimable
{
    /// <summary>The id to claim.</summary>
    string ID { get; }

    /// <summary>Where the reward's animation starts.</summary>
    Transform Transform { get; }

    void TriggerClaimAnimation();
}
