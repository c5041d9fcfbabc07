using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI.DereRade;

/// <summary>The season's header over the pass, with its way to the premium pass.</summary>
public sealed class BPHeaderView : Component
{
    /// <summary>The header's buy button; a header without one only shows the season.</summary>
    internal SceneObject? _button;

    /// <summary>Where given, what stands in the button's place once the premium pass is owned.</summary>
    internal SceneObject? _ownedNote;

    static BPHeaderView() => StaticState.OnReset(static () => OnRequestOpenStore = null);

    /// <summary>Raised when the header's button asks for the premium pass.</summary>
    public static event Action? OnRequestOpenStore;

    /// <summary>The offer stands only for a player without the premium pass who is done with the tutorial.</summary>
    public void Initialize(bool bpPurchased)
    {
        _button?.SetActive(
            !bpPurchased && (Manager.Get<GameManager>()?.CurrentFTUEStep ?? FTUEStep.Done) == FTUEStep.Done
        );
        _ownedNote?.SetActive(bpPurchased);
    }

    /// <summary>Once the premium pass is owned, the button only takes itself away.</summary>
    public void RequestOpenStore()
    {
        if (_button is not null && Manager.GetInstance<BattlePassAchievementManager>().UserHasPremiumPass())
        {
            _button.SetActive(false);
            _ownedNote?.SetActive(true);
            return;
        }
        OnRequestOpenStore?.Invoke();
    }
}
