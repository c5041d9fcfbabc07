/*
 * Credits the current run with the game manager's XP per event action, under the name of the
 * configured trigger type.
 */
using Orvane.Data.Enums;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>Records one action that a live event rewards.</summary>
public sealed class GetRunEventXP : Component
{
    public required ActiveEventProgression.AbilityTriggerTypes _type;

    public void OnGetEventXP()
    {
        var game = Manager.Require<GameManager>();
        game.RunProgress.AddAbilityTrigger(_type.ToString(), game.XpPerEventAction);
    }
}
