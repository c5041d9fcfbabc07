/*
 * Moves GameManager from state to state and checks which states it announces, how it ends a run
 * with or without the server, and how it pauses and resumes. The constructor parks the game in
 * Pause and makes _game.States the listener for state changes. Tests of a run's end call PlayRun
 * first, prepare the server's answer where they need one, then change to GameOver or ReviveAsk and
 * wait for what follows.
 */
using Orvane.Animation;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Animation;
using Orvane.Managers;
using Orvane.Protocol;
using static Orvane.Data.GameStates;

namespace Orvane.Game.Tests.Shell;

/// <summary>The state machine on its own: the run scene and the screens are unhooked, so nothing answers a state.</summary>
public sealed class GameStateTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();

    public GameStateTests()
    {
        _game.Await(() => _game.Get<SceneLoadingManager>().UnloadSceneAsync("Game"));
        // Leaving the menu for Pause is part of the preparation, so the list is cleared after it.
        _game.ChangeState(Pause);
        _game.States.Clear();
        // Plain assignment drops the handlers attached so far, which is what unhooks the screens.
        // Tests that need a further listener must add it with +=, or the recording stops.
        Manager.OnStateChange = _game.States.Add;
    }

    GameManager Manager => _game.Manager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Starting_a_run_is_announced_twice_and_fetches_a_seed()
    {
        // The 5 coins show when the progress is reset: listeners to StartRunning still see the old
        // run, listeners to Running the new one.
        Manager.RunProgress.Coins = 5;
        List<(GameStates, int)> seen = [];
        Manager.OnStateChange += _ => seen.Add((Manager.CurrentGameState, Manager.RunProgress.Coins));

        _game.ChangeState(StartRunning);
        Assert.Equal([(StartRunning, 5), (Running, 0)], seen);
        // The run does not wait for its seed: -1 stands there until the server's answer arrives.
        Assert.Equal(-1, Manager.RunProgress.Seed);

        _game.Settle();
        Assert.True(Manager.RunProgress.Seed > 0);
    }

    /// <summary>
    /// With the offer off, a player who is done with the tutorial runs on at full speed, but one at
    /// step None is still given the choice.
    /// </summary>
    [Theory]
    [InlineData(true, FTUEStep.Done, PCM, 0)]
    [InlineData(false, FTUEStep.Done, Running, 1)]
    [InlineData(false, FTUEStep.None, PCM, 0)]
    public void The_perk_choice_pauses_only_where_it_is_offered(
        bool offered,
        FTUEStep step,
        GameStates expected,
        float timeScale
    )
    {
        GameConfig.GameData.ShowOnlyUnlockedPerks = false;
        (Manager.ShowPCM, Manager.CurrentFTUEStep) = (offered, step);

        _game.Do(GameEvents.PerkChoiceTriggered.Raise);
        Assert.Equal([expected], _game.States);
        Assert.Equal(timeScale, GameTime.Scale);

        // Ending the choice must lead back to running in each case, including the one that never
        // paused.
        _game.Do(GameEvents.PerkChoiceEnded.Raise);
        Assert.Equal((Running, 1f, false), (_game.State, GameTime.Scale, Manager.IsGamePaused));
    }

    [Theory]
    [InlineData(FTUEStep.UnlockVillain1, GameStates.Duskspire)]
    [InlineData(FTUEStep.DSAny, BattlePass)]
    [InlineData(FTUEStep.DuskspireIntro, MainMenu)]
    public void The_tutorial_redirects_the_menu(FTUEStep step, GameStates expected)
    {
        Manager.CurrentFTUEStep = step;

        _game.ChangeState(MainMenu);

        // The list holds just the target, so a redirected player never sees MainMenu announced
        // first.
        Assert.Equal([expected], _game.States);
    }

    [Fact]
    public void A_death_without_a_revive_settles_the_run_and_notes_the_record()
    {
        var runs = _game.Server.Progress.Runs;
        // PlayRun switches the revive off, so ReviveAsk below passes straight on to GameOver
        // without being announced itself.
        PlayRun(distance: 100);

        _game.ChangeState(ReviveAsk);
        _game.WaitFor(ResultScreen);

        Assert.Equal([GameOver, ResultScreen], _game.States);
        Assert.Equal(runs + 1, _game.Server.Progress.Runs);
        // Reading the note clears it, so the effect for a record can play once only.
        Assert.True(Manager.ConsumePendingNewHighScoreFx());
        Assert.False(Manager.ConsumePendingNewHighScoreFx());
    }

    [Fact]
    public void Missions_are_claimed_and_shown_except_the_passive_ones()
    {
        PlayRun();
        // Both passive categories must be left out of the claim as well as the display, which
        // leaves "a".
        AnswerEndOfRunWith(("p1", "passive_event"), ("p2", "passive"), ("a", "missions"));
        _game.Network.Answer(RpcNames.ClaimBattlePassMission, "{}");
        string[] shown = [];
        // The assignment keeps the ids for the check below and is at the same time the handler's
        // result.
        Manager.OnShowRewardAchievements += missions => Task.FromResult(shown = [.. missions.Select(each => each.Id)]);

        _game.ChangeState(GameOver);
        _game.WaitFor(ResultScreen);

        Assert.Equal(["a"], shown);
        Assert.Contains("\"ids\":[\"a\"]", _game.Network.RequestsTo(RpcNames.ClaimBattlePassMission).Single().Body);
    }

    [Theory]
    [InlineData(RpcNames.ClaimBattlePassMission)]
    [InlineData(Routes.Game.Inventory)]
    [InlineData("")]
    public void The_results_follow_whatever_fails_at_the_end_of_a_run(string lost)
    {
        PlayRun();
        AnswerEndOfRunWith(("a", "missions"));
        _game.Network.Answer(RpcNames.ClaimBattlePassMission, "{}");
        _game.Network.Cut(lost);
        // The cut connection is expected to log this error, so it is allowed here.
        _game.AllowError("cannot be reached");

        _game.ChangeState(GameOver);
        _game.WaitFor(ResultScreen);

        Assert.Equal([GameOver, ResultScreen], _game.States);
    }

    [Fact]
    public void The_results_follow_a_presentation_of_the_missions_that_fails()
    {
        PlayRun();
        AnswerEndOfRunWith(("a", "missions"));
        _game.Network.Answer(RpcNames.ClaimBattlePassMission, "{}");
        // Shows that the handler really ran; without it the test would also pass if nothing had
        // been presented.
        var wasAsked = false;
        _game.Manager.OnShowRewardAchievements += _ =>
        {
            wasAsked = true;
            throw new InvalidOperationException("No cards today.");
        };
        _game.AllowError("No cards today.");

        _game.ChangeState(GameOver);
        _game.WaitFor(ResultScreen);

        Assert.True(wasAsked);
    }

    [Fact]
    public void Offline_there_is_no_revive_and_the_results_come_without_the_server()
    {
        PlayRun();
        // Set after PlayRun, which clears it, so that being offline is the one thing that rules
        // the revive out.
        Manager.IsReviveActive = true;
        _game.AllowError("cannot be reached");
        _game.Network.Cut();
        // The game needs time to notice that the server is gone, and the test depends on its
        // having done so.
        _game.WaitUntil(() => Manager.IsNakamaServerAvailable == false, seconds: 90);

        _game.ChangeState(ReviveAsk);
        _game.WaitFor(ResultScreen);

        Assert.Equal([GameOver, ResultScreen], _game.States);
        Assert.Empty(_game.Network.RequestsTo(RpcNames.EndOfRun));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_finished_run_allows_one_reload_of_the_run_scene(bool runAgain)
    {
        var (loads, starts) = (0, 0);
        // An empty scene stands in for the run scene and counts how often it is loaded.
        Scenes.Register("Game", () =>
        {
            loads++;
            return [];
        });
        Manager.OnRunAgainStartRequested += () => starts++;
        Action restart = runAgain ? Manager.RunAgain : Manager.RestartGame;
        // Asked for before a run has finished. Together with the two requests after the run, the
        // total may come to one load.
        _game.Do(restart);
        PlayRun();
        _game.ChangeState(GameOver);
        _game.WaitFor(ResultScreen);
        Manager.SetRunAgainVisualCoinBonus(20);

        // Adding the delegates calls restart twice in a row within one action, as a double tap
        // would, with no frame between.
        _game.Do(restart + restart);
        _game.Step(10);

        Assert.Equal((1, runAgain ? 1 : 0), (loads, starts));
        // The bonus carries over into a run started with RunAgain, while RestartGame drops it.
        Assert.Equal(runAgain ? 20 : 0, Manager.ConsumeRunAgainVisualCoinBonus());
    }

    [Fact]
    public void The_pause_lasts_through_the_credits_and_the_count_down()
    {
        GamePopupType[] menus = [GamePopupType.Settings, GamePopupType.Credits];
        // The UI is cut down to the two popups the test needs. RebuildCaches has to follow, so
        // that lookups use the new list.
        _game.UI._popups =
        [
            .. menus.Select(type => new PopupData { GamePopupType = type, Reference = MessagePopup.Binding }),
        ];
        _game.UI.RebuildCaches();
        // The count-down runs on real time, as game time stands still during the pause.
        Manager.OnUnPauseCountDown += cancel => MainLoop.RealDelay(1, cancel);
        // This motion ignores the time scale, so a scale of 0 would not stop it; the pause has to
        // do so through the group controller.
        var swing = new TweenPlayer(Motions.MoveBy(Vector3.UnitX), 1) { Loops = Tween.Forever, Unscaled = true };
        _game.Do(() =>
            World.Spawn(new SceneObject("Swing").With(swing, new TweenGroupController { UseUnscaledTime = true }))
        );

        _game.Do(Manager.PauseAsync);
        // A second pause on top of the first must not upset the resume.
        _game.Do(Manager.PauseAsync);
        Assert.False(swing.Tween!.IsPlaying);
        // For a moment neither popup is open, and the pause must not take that for its end.
        _game.UI.SetPopupActive(GamePopupType.Settings, false);
        _game.UI.SetPopupActive(GamePopupType.Credits, true);
        // Three seconds are longer than the count-down of one, so it is the open credits that hold
        // the pause.
        _game.Run(seconds: 3);
        _game.UI.SetPopupActive(GamePopupType.Credits, false);
        // Half a second after the credits close the count-down is still running; one more second
        // takes it past its end.
        _game.Run(seconds: 0.5f);
        Assert.Equal(0, GameTime.Scale);

        _game.Run(seconds: 1);
        Assert.Equal((1, true), (GameTime.Scale, swing.Tween.IsPlaying));
    }

    [Fact]
    public void Rooms_unlock_perks_and_heroes_when_the_tuning_asks_for_it()
    {
        (GameConfig.GameData.ShowOnlyUnlockedPerks, GameConfig.GameData.ShowOnlyUnlockedHeroRuns) = (true, true);
        // Of the heroes, pibbit is free from the start, and tallox is the one that a room does not
        // unlock.
        Cast.Heroes.HeroesData.ForEach(hero =>
            (hero.UnlockedByDefault, hero.UnlockWithDSRoom) = (hero.Id == "pibbit", hero.Id != "tallox")
        );
        _game.BackOffice.SetHoldings(
            Info.NakamaUserId,
            [],
            new()
            {
                ["room_myrrow"] = 1,
                ["room_gorrum"] = 1,
                ["room_tallox"] = 1,
            }
        );
        // The holdings were changed on the server, so the client's copy must be refreshed before
        // the two updates read it.
        _game.Await(_game.Get<NakamaManager>().InventorySystem!.RefreshAsync);

        _game.Await(Manager.UpdatePerksUnlockedAsync);
        _game.Await(Manager.UpdateHeroRunsUnlockedAsync);

        Assert.Equal([TestPlayer.FirstRoom, "myrrow"], Manager.PerkIdsUnlocked!);
        // The tallox room is held and still unlocks no hero, while gorrum comes with its room.
        // Pibbit needs none.
        Assert.Equal(["pibbit", "gorrum"], Manager.HeroRunsIdsUnlocked);
    }

    [Fact]
    public void Pieces_lead_to_the_pack_opening_screen_and_are_reported()
    {
        PlayRun();
        _game.Network.Answer(
            RpcNames.EndOfRun,
            Wire.Write(new ProgressResult { Pieces = [new("piece_1_2", 2, 0, 1, 0)] })
        );
        // The pack opening screen is the only one left, bound to a simple popup, and it stays
        // closed until the test opens it.
        _game.UI._screens = [new() { GameScreenType = GameScreenType.PackOpening, Reference = MessagePopup.Binding }];
        _game.UI.RebuildCaches();
        (int Pieces, GameStates Next)? handedOver = null;
        Manager.OnRewardsReceived = (_, pieces, next) => handedOver = (pieces.Count, next);

        _game.ChangeState(GameOver);
        _game.WaitFor(PackOpeningSequence);
        _game.Step(5);
        // Entering the state is not enough: the pieces must wait until the screen is there to
        // receive them.
        Assert.Null(handedOver);
        _game.Do(() => _game.UI.SetScreenActive(_game.UI._screens[0], true, default).Forget());
        _game.Settle();

        // ResultScreen is handed over as the state to go to next, but the manager does not enter
        // it by itself, as the list of states shows.
        Assert.Equal((1, ResultScreen), handedOver);
        Assert.Equal([GameOver, PackOpeningSequence], _game.States);
        Assert.Equal("12", _game.Server.Events.Single(each => each.Name == "progressionUpdated").Value);
    }

    /// <summary>
    /// The limit lies between the two cases, at about 600 s: 599 keeps the session, 601 ends it.
    /// </summary>
    [Theory]
    [InlineData(599, new[] { "appPaused", "appResume" })]
    [InlineData(601, new[] { "appPaused", "sessionEnd", "appResume" })]
    public void Coming_back_to_a_run_pauses_it_and_a_long_absence_ends_the_session(float away, string[] expected)
    {
        PlayRun();
        var orchestrator = Managers.Manager.Get<OrchestratorManager>() ?? Manager.Object.Add(new OrchestratorManager());
        orchestrator.DebugData = new("Bridge", 0, 0, 0, 0);
        Manager.OnUnPauseCountDown += cancel => MainLoop.RealDelay(3, cancel);
        // Events sent before the absence are skipped by this count.
        var earlier = _game.Server.Events.Count;

        Application.SetPaused(true);
        _game.Settle();
        // The whole absence passes in one tick while the application is paused.
        World.Tick(away);
        Application.SetPaused(false);
        _game.Settle();

        Assert.Equal(0, GameTime.Scale);
        // Both sides are sorted, so the order in which the events arrive is not tested.
        Assert.Equal(expected.Order(), _game.Server.Events.Skip(earlier).Select(each => each.Name).Order());
    }

    [Fact]
    public void A_saved_skin_or_prop_that_has_vanished_gives_way_to_the_default()
    {
        var wardrobe = Wardrobe.SkinsAndProps;
        DeviceSettings.SetString("SkinSelection", """{"SkinId":"gone","Props":[{"PropType":1,"PropId":"gone"}]}""");

        Manager.LoadSkinSelection();
        // Saving straight after loading writes the repaired choice back, which lets the stored
        // text show what was picked.
        Manager.SaveSkinSelection();

        Assert.Equal(
            $$"""{"SkinId":"{{wardrobe.DefaultSkin.Id}}","Props":[{"PropType":1,"PropId":"{{wardrobe.DefaultProp.Id}}"}]}""",
            DeviceSettings.GetString("SkinSelection")
        );
    }

    /// <summary>
    /// Leaves a run in progress that is ready to be ended, with the given distance, a time of 30
    /// and no revive. The values are set after the start, because starting resets the progress.
    /// </summary>
    void PlayRun(int distance = 0)
    {
        _game.ChangeState(StartRunning);
        _game.Settle();
        _game.Clock.Advance(TimeSpan.FromMinutes(1));
        (Manager.RunProgress.Distance, Manager.RunProgress.Time, Manager.IsReviveActive) = (distance, 30, false);
        // Cleared last, so that the list begins with the state change the test makes itself.
        _game.States.Clear();
    }

    /// <summary>
    /// Has the server answer the end of a run with these missions as achievements. It must be
    /// called before the change to GameOver, which sends the request.
    /// </summary>
    void AnswerEndOfRunWith(params (string Id, string Category)[] missions) =>
        _game.Network.Answer(
            RpcNames.EndOfRun,
            Wire.Write(
                new ProgressResult
                {
                    Achievements =
                    [
                        .. missions.Select(each => new SubAchievement { Id = each.Id, Category = each.Category }),
                    ],
                }
            )
        );
}
