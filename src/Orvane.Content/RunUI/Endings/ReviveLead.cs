using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>
/// Chooses the revive offer's main action. With the tokens to pay, paying leads. Short of them, the token button leads
/// to a purchase, which must not be the offer's loudest way back while a free one stands beside it: the advertisement
/// then takes the orange, the place above it and the Enter key, and the purchase steps back to a plain button.
/// </summary>
sealed class ReviveLead : Component
{
    public required UIRevivePopup _popup;
    public required ButtonSkin _tokens;
    public required SceneObject _tokensPlace;
    public required ButtonSkin _advertisement;
    public required SceneObject _advertisementPlace;
    public required SceneObject _advertisementKey;

    protected override void OnLateFrame()
    {
        var isShort = !_popup.TokensCoverRevive;
        var adLeads = isShort && _advertisement.Object.IsActiveInHierarchy && _popup.TakesRevives;
        _tokens.Look = isShort ? ButtonLook.Secondary : ButtonLook.Primary;
        _advertisement.Look = adLeads ? ButtonLook.Primary : ButtonLook.Magic;
        if (_advertisementKey.IsActive != adLeads)
            _advertisementKey.SetActive(adLeads);
        // The place stays kept while an advertisement may still come in, so the order follows the place, not the
        // button: nothing moves under the pointer when the advertisement arrives during the countdown.
        var adAbove = isShort && _advertisementPlace.IsActive;
        var (ad, tokens) = (_advertisementPlace.SiblingIndex, _tokensPlace.SiblingIndex);
        if (adAbove == ad > tokens)
            (_advertisementPlace.SiblingIndex, _tokensPlace.SiblingIndex) = (tokens, ad);
    }
}
