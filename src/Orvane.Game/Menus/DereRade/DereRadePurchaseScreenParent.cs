using Orvane.Data;
using Orvane.Data.Styles;
using Orvane.Managers;
using Orvane.UI.DereRade;

namespace Orvane.UI;

/// <summary>
/// The popup that holds the premium pass's offer, whose panel is the season's own, or a plain one on devices that run
/// at low quality.
/// </summary>
public sealed class DereRadePurchaseScreenParent : GameScreen
{
    const string StyleFeature = "battle_pass";

    public required SceneObject _content;
    public required Template _defaultPurchasePopupPrefab;

    AddressableLoadedObject<Template>? _seasonPanel;

    public override void Open()
    {
        base.Open();
        LoadDereRadePrefabFromStyleAsync().Forget();
    }

    async Task LoadDereRadePrefabFromStyleAsync()
    {
        if (Manager.Get<DeviceQualitySettingsManager>() is not { } quality || quality.HasLowQualitySettingsEnabled())
        {
            OpenPanel(World.Instantiate(_defaultPurchasePopupPrefab, _content));
            return;
        }

        var styles = await Manager.GetInstanceAsync<StyleSystem<SeasonStyle>>();
        if (!this.IsAlive())
            return;
        if (!styles.TryGetFeatureStyle(StyleFeature, out var style) || style.BPPurchaseAR is not { IsSet: true } panel)
        {
            CloseThroughManager();
            return;
        }

        _seasonPanel = await panel.LoadAsync();
        if (!this.IsAlive())
            _seasonPanel?.Release();
        else if (_seasonPanel?.Object is { } template)
            OpenPanel(World.Instantiate(template, _content));
        else
            CloseThroughManager();
    }

    static void OpenPanel(SceneObject panel) => panel.Get<BPPurchasePopup>()?.Open();

    /// <summary>Hiding only the root would leave the popup in the open set, and it would never open again.</summary>
    static void CloseThroughManager() =>
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.DereRadePurchasePopup, false);

    protected override void OnDestroy() => _seasonPanel?.Release();
}
