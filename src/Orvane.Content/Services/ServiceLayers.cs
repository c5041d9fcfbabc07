/*
 * Holds the shared service objects, each created through World.Once by a static lambda that
 * captures nothing. The layers that show prompts are given the same Overlay, so reading one of
 * them first also brings the overlay into being. ServicesRig hands several of these to the
 * managers it builds.
 */
using Orvane.Clients.Accounts;
using Orvane.Clients.Ads;
using Orvane.Clients.Feedback;
using Orvane.Clients.Measurement;
using Orvane.Clients.Privacy;
using Orvane.Clients.Prompts;
using Orvane.Clients.Services;
using Orvane.Clients.Store;
using Orvane.Data;

namespace Orvane.Content.Services;

/// <summary>The desktop layers that, like a phone's own services, outlive a restart of the scenes.</summary>
public static class ServiceLayers
{
    public static PromptOverlay Overlay =>
        World.Once(static () => new PromptOverlay(PromptViews.Draw, PromptViews.Dismiss));
    public static LocalConsent Consent =>
        World.Once(static () => new LocalConsent(Overlay, Enum.GetNames<DidomiPurposes>()));
    /// <summary>
    /// Consent is passed as a function, so the flag can be read afresh after the player changes it;
    /// only a value of 1 counts as consent.
    /// </summary>
    public static LocalAnalytics Analytics =>
        World.Once(static () => new LocalAnalytics(() => Info.AnalyticsConsentFlag == 1));
    public static LocalAttribution Attribution => World.Once(static () => new LocalAttribution());
    public static LocalSocialSignIn SocialSignIn => World.Once(static () => new LocalSocialSignIn());
    /// <summary>
    /// GameServer is passed as a method, not called here, so the address and key are read from Info
    /// when the accounts ask for them.
    /// </summary>
    public static LocalSocialAccounts GoogleAccounts =>
        World.Once(static () => new LocalSocialAccounts(ProviderList.Google, Overlay, GameServer));
    public static LocalSocialAccounts FacebookAccounts =>
        World.Once(static () => new LocalSocialAccounts(ProviderList.Facebook, Overlay, GameServer));
    public static LocalSupport Support => World.Once(static () => new LocalSupport(Overlay));
    public static HouseAds Ads => World.Once(static () => new HouseAds(Overlay));
    public static LocalStore Store => World.Once(static () => new LocalStore(Overlay));

    /// <summary>The local sign-ins are issued by the game server, which takes its own key for them.</summary>
    static (string, string) GameServer() =>
        (ServiceSettings.Origin(Info.NakamaScheme, Info.NakamaURL, Info.NakamaPort), Info.NakamaSecret);
}
