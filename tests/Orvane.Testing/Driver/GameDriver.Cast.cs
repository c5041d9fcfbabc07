using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;

namespace Orvane.Testing;

public sealed partial class GameDriver
{
    /// <summary>Opens the perk choice in a run, with only these villains unlocked. Its cards are "Perk 1" to "Perk 3".</summary>
    public void OfferPerks(params string[] villainIds)
    {
        Manager.PerkIdsUnlocked = [.. villainIds];
        Do(GameEvents.PerkChoiceTriggered.Raise);
    }

    /// <summary>Opens a hero's reveal in whatever run is under way.</summary>
    public void RevealHero(HeroConfig hero)
    {
        ChangeState(GameStates.HeroIntro);
        Do(() => RunEvents.HeroRunStarted.Raise(hero));
    }

    /// <summary>Taps a hero's reveal away as soon as it allows.</summary>
    public void LeaveReveal()
    {
        WaitUntil(
            () => Shows(new Engine.Text.LocalizedString("hero_reveal_continue").Get()),
            what: "the reveal to end"
        );
        Tap("Continue");
        WaitFor(GameStates.Running);
    }
}
