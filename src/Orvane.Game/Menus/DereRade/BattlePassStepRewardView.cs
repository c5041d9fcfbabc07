using Orvane.Engine.UI;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>One reward of one step: its picture and amount, and its claim or purchase button.</summary>
public sealed class BattlePassStepRewardView : Component, IClaimable, IPopulate<StepData>
{
    /// <summary>Raised by a press on a reward's claim button.</summary>
    public static event Action<IClaimable>? OnClaim;

    /// <summary>Raised by a press on a locked premium reward.</summary>
    public static event Action? OnPurchase;

    public Button? _claimButton;

    public string ID { get; private set; } = "";

    public void Populate(StepData data) => ID = data.ID;

    public void Claim() => OnClaim?.Invoke(this);

    public void Purchase() => OnPurchase?.Invoke();

    public void TriggerClaimAnimation() { }
}
