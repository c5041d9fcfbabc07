using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.UI.DereRade;

namespace Orvane.Content.RunUI;

/// <summary>
/// One text for each kind of mission, keyed "mission_" and the kind, with the target as its argument. A live event's
/// mission names its text itself: its description is a key that begins "event_mission_".
/// </summary>
public static class MissionTitles
{
    const string EventMission = "event_mission_";

    public static List<ServerItemLocalization> ByKind() =>
        [
            .. Enum.GetValues<MissionTypes>()
                .Except([MissionTypes.invalid])
                .Select(kind => new ServerItemLocalization($"{kind}", Key(kind))),
            .. TextTables
                .Read("en")
                .Keys.Where(key => key.StartsWith(EventMission, StringComparison.Ordinal))
                .Select(key => new ServerItemLocalization(key, key)),
        ];

    /// <summary>Gives a mission's row or card its texts.</summary>
    public static T WithTitles<T>(this T row)
        where T : LocalizeMissionTitle
    {
        row._missionDoRunsLocalizedString = Marked(MissionTypes.do_runs);
        row._missionCollectCoinsLocalizedString = Marked(MissionTypes.collect_coins);
        row._missionRunMetersLocalizedString = Marked(MissionTypes.run_meters);
        row._missionRunMetersSingleRunLocalizedString = Marked(MissionTypes.run_meters_single_run);
        row._missionCollectCoinsSingleRunLocalizedString = Marked(MissionTypes.collect_coins_single_run);
        return row;
    }

    static string Key(MissionTypes kind) => $"mission_{kind}";

    static LocalizedString Marked(MissionTypes kind) =>
        new(Key(kind)) { Arguments = [LocalizeMissionTitle.TargetMark] };
}
