using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.LevelGeneration;
using Orvane.Player.Perks;
using Orvane.UI;

namespace Orvane.Testing;

public sealed partial class GameDriver
{
    public RunnerController Runner => Get<RunnerController>();

    /// <summary>Goes from the menu into a run, tapping the comic away, and returns in the run's first frame.</summary>
    /// <param name="level">Played after <see cref="FixtureLevels.Start"/> in place of the default level, in this run only, without perk choices.</param>
    public void StartRun(EndlessLevel? level = null)
    {
        StartComic(level);
        PassComic();
    }

    /// <summary>Taps the comic away, as a player does, and returns in the run's first frame.</summary>
    public void PassComic()
    {
        while (State == GameStates.MemeDisplay)
            Tap("Comic");
        WaitFor(GameStates.Running);
    }

    /// <summary>Plays an event from its button on the menu, as a player does, and returns in the run's first frame.</summary>
    public void StartEventRun(UIActiveEventButton button)
    {
        Tap(button._actionButton);
        WaitFor(GamePopupType.ActiveEventPopup);
        Tap("Play event");
        WaitFor(GameStates.MemeDisplay);
        PassComic();
    }

    /// <summary>Does what the menu's Play does, and returns as the comic opens.</summary>
    public void StartComic(EndlessLevel? level = null)
    {
        WaitFor<MemeReadoutController>();
        if (level is not null)
            UseLevel(level);
        Do(GameEvents.GameStart.Raise);
        Do(GameEvents.IntroToMeme.Raise);
    }

    /// <summary>Returns when the runner has come that far, or is dead.</summary>
    public void RunTo(float metres) =>
        WaitUntil(
            () => Runner.IsDead || Runner.Transform.Position.Z >= metres,
            what: $"the runner to reach {metres} m"
        );

    /// <summary>Grants one pick, as the perk choice does, and returns the perk.</summary>
    public PerkBase GrantPerk(PerkTypes kind)
    {
        Do(() => PerkEvents.Selected.Raise(Cast.VillainOf(kind)));
        return Runner._perksController.GetPerk(kind)!;
    }

    /// <summary>Ends the run where it is, and returns when it has been settled and its results are up.</summary>
    public void EndRun()
    {
        WaitUntil(() => Manager.RunProgress.Seed != -1, what: "the server to open the run");
        ChangeState(GameStates.GameOver);
        WaitFor(GameStates.ResultScreen);
        Settle();
    }

    /// <summary>Runs on to that distance, ends the run there, and returns on the pack of the pieces it found.</summary>
    public UIPuzzleUnlockSequence EndRunOnPieces(float metres)
    {
        RunTo(metres);
        WaitUntil(() => Manager.RunProgress.Seed != -1, what: "the server to open the run");
        ChangeState(GameStates.GameOver);
        return WaitFor<UIPuzzleUnlockSequence>();
    }

    /// <summary>
    /// Runs on to that distance, ends the run there, and taps through the pack of its pieces to the page that says a room
    /// can level up, which it returns on.
    /// </summary>
    public UIPuzzleUnlockSequence EndRunOnRoomReady(float metres)
    {
        var sequence = EndRunOnPieces(metres);
        while (!sequence._goToLairState.IsActive)
        {
            WaitUntil(() => sequence.IsCardFinished);
            Tap("pack_next");
            Step(2);
        }
        return sequence;
    }

    void UseLevel(EndlessLevel level)
    {
        var scene = Get<GameSceneController>();
        (scene._levelGenerator.Levels[0], scene._levels[0]) = (FixtureLevels.Start, level);

        // A perk choice would stop the run until somebody chose. One that the test has put in itself stays.
        var orchestrator = Get<OrchestratorController>();
        if (Manager.PCMLevel == orchestrator._pcmSegment)
            Manager.PCMLevel = orchestrator._pcmSegment = null;
    }
}
