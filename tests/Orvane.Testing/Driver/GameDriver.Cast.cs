using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.Testing;

public sealed partial class GameDriver
{
    /// <summary>Opens the perk choice in a run, with only these villains unlocked. Its cards are "Perk 1" to "Perk 3".</summary>
    public void OfferPerks(params string[] villainIds)
    {
        Manager.PerkIdsUnlocked = [.. villainIds];
        Do(GameEvents.PerkChoiceTriggered.Raise);
    }

    /// <summary>Makes the villain's room all that the player owns, with a boost that only the client knows of.</summary>
    public void GiveRoom(PerkTypes kind, double boost)
    {
        var room = DuskspireItemsData.GetRoomInventoryId(Cast.VillainOf(kind).Id);
        var inventory = Get<NakamaManager>().InventorySystem!;
        BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { [room] = 1 });
        Await(inventory.RefreshAsync);
        inventory.Find(room)!.NumericProperties["perk_boost"] = boost;
    }

    /// <summary>Goes from the menu into that hero's run, and returns as the reveal opens.</summary>
    /// <param name="level">Played in place of the hero's own, without perk choices.</param>
    public void StartHeroRun(string heroId, EndlessLevel? level = null)
    {
        var hero = Cast.Heroes.GetHeroConfigById(heroId)!;
        if (level is not null)
            (hero.ForeverLevel, hero.ShowPCM) = (level, false);
        Do(() => RunEvents.HeroRunUnlocked.Raise(hero));
        StartRun();
        WaitFor(GameStates.HeroIntro);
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
