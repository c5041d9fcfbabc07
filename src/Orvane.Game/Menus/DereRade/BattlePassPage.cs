namespace Orvane.UI.DereRade;

/// <summary>The two pages of the pass screen.</summary>
public enum BattlePassPage
{
    Rewards = 0,
    Missions = 1,
}
