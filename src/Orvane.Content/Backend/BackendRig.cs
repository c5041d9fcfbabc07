/*
 * Puts the Nakama and Satori managers on one scene object beside the achievement and Duskspire
 * managers, whose data is set as they are made; the remote content settings stand apart, and Build
 * does not read them.
 */
using Orvane.Content.Lair;
using Orvane.Content.RunUI;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Content.Backend;

/// <summary>The managers that talk to the hosted services, and those that read what they bring.</summary>
public static class BackendRig
{
    const string SeasonsLabel = "seasons";

    /// <summary>
    /// Lists the seasons label alone for download into the cache, so content under another label
    /// needs its own entry here.
    /// </summary>
    public static AddressablesRuntimeCdnConfig RemoteContent =>
        World.Once(static () =>
            new AddressablesRuntimeCdnConfig
            {
                BaseUrlProd = Info.ContentOrigin,
                LabelsToDownloadInCache = [SeasonsLabel],
            }
        );

    /// <summary>
    /// Each call makes a new object with its own managers, so a second call would duplicate them.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Backend").With(
            new NakamaCoordinator(),
            new NakamaManager(),
            new SatoriManager(),
            new SatoriMessagesManager(),
            new AchievementManager { _achievementsLocalizations = MissionTitles.ByKind() },
            new DuskspireManager { _duskspireData = LairRooms.Catalog }
        );
}
