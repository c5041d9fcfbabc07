using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>The popup of one active event, which its content fills. It closes through the interface manager.</summary>
public sealed class UIActiveEventsPopup : GameScreen
{
    public required UIActiveEventsPopupContent _activeEventsPopupContent;

    UIManager _uiManager = null!;

    /// <summary>Which event it opens for is known only then: the art of each is painted with the copy's sketch.</summary>
    public override void SketchAhead() => _activeEventsPopupContent.SketchEachEventsArt();

    public void Initialize(Achievement currentActiveEvent) =>
        _activeEventsPopupContent.Initialize(currentActiveEvent, CloseWithUIManager, forceDisableCloseButton: false);

    public void CloseWithUIManager() => _uiManager.SetPopupActive(GamePopupType.ActiveEventPopup, false);

    protected override void OnCreate()
    {
        _uiManager = Manager.Require<UIManager>();
        base.OnCreate();
    }
}
