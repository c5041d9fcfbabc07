/*
 * Opens no popup: activation is ignored, queries answer false and a generic popup comes back as
 * null.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed class UIManager : Manager
{
    public void SetPopupActive(GamePopupType type, bool value) { }

    public bool IsPopupActive(GamePopupType type) => false;

    public GenericPopupBase? OpenGenericPopup(GamePopupType type) => null;
}
