namespace Orvane.UI.DereRade;

/// <summary>The kinds of mission, named as the server names them in a mission's description.</summary>
public enum MissionTypes
{
    invalid = 0,
    do_runs = 1,
    collect_coins = 2,
    run_meters = 3,
    run_meters_single_run = 4,
    collect_coins_single_run = 5,
}
