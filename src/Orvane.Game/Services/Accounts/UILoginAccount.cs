using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.UI;

/// <summary>The account screen, where an adult's first boot ends.</summary>
public sealed class UILoginAccount : GameScreen
{
    /// <summary>The link source that this screen's events name.</summary>
    public required string _screenType;
    internal Label? _version;

    public event Action<ProviderList>? OnLogin;

    public override void Open()
    {
        base.Open();
        SendScreenEvent(Events.LinkScreenEntered);
    }

    public override void Close()
    {
        base.Close();
        SendScreenEvent(Events.LinkScreenCanceled);
    }

    public void OpenHelp() => UINotice.OpenPage(Info.CustomerCareURL);

    public void LoginAsGuest() => OnLogin?.Invoke(ProviderList.Device);

    public void ContinueWithApp()
    {
        var game = Manager.Require<GameManager>();
        game.SetSuccessfulLogin(true);
        game.StartGameAsync().Forget();
    }

    /// <summary>Reports the first login of this installation, and no later one.</summary>
    public void SendLinkEvent(ProviderList provider)
    {
        if (DeviceSettings.GetInt(Info.ACCOUNT_LINKED) == 1)
            return;
        DeviceSettings.SetInt(Info.ACCOUNT_LINKED, 1);
        var method = provider == ProviderList.Device ? "guest" : provider.ToString().ToLowerInvariant();
        var singular = Manager.Require<SingularManager>();
        singular.SendNewEvent(
            Events.SingularCompleteRegistration,
            new() { [AnalyticsEventCatalog.Metadata.SngAttRegistration] = method }
        );
        Manager.Require<FirebaseManager>().SendFirebaseEvent(Events.FirebaseSignUp, [new("method", method)]);
        singular.SendLoginEvents();
    }

    void SendScreenEvent(string name) =>
        Manager
            .Get<SatoriManager>()
            ?.SendSatoriEvent(name, "NA", "events", new() { ["linkSource"] = _screenType })
            .Forget();
}
