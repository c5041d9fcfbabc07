/*
 * Plays the game through a driver and checks which sound effects start on the effects' channels.
 * Each test calls Listen before the action it cares about, and the set it returns goes on filling
 * as the game steps. Because that set only grows, a check that a sound is absent has to stand
 * before the action that may bring it. A sound counts as heard when its first take was seen on a
 * playing channel, and neither order nor repetition is recorded.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Audio;
using Orvane.Engine.Endless;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class LairSoundTests
{
    /// <summary>
    /// False unlocks a villain's perk and true unlocks a hero, which swaps the fanfare expected and
    /// the one that must stay silent.
    /// </summary>
    public static TheoryData<bool> Kinds => [false, true];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_room_unlocked_sounds_the_fanfare_of_its_villain_or_its_hero_alone_over_the_lairs_own_whoosh(bool hero)
    {
        using var game = GameDriver.Boot();
        var heard = Listen(game);
        game.Do(() =>
        {
            // The popup is made active first, so that its instance can then be looked up and set
            // up for a hero or a villain.
            game.UI.SetPopupActive(GamePopupType.RoomUnlockedPopup, true);
            game.UI.TryGetScreenInstance(GamePopupType.RoomUnlockedPopup, out var screen);
            var popup = (IRoomUnlockedPopup)screen!;
            if (hero)
                popup.SetupUnlockHeroRunElements(Cast.Heroes.GetHeroConfigByPartialId("brannoc")!);
            else
                popup.SetupUnlockPerkElements(Cast.Villains.GetVillainConfigByPartialId("pinzak")!);
        });
        game.Run(0.5f);

        // With hero false, RoomUnlocked must sound and HeroIntro must not; with hero true the two
        // change places.
        var (played, silent) = hero
            ? (LairSounds.HeroIntro, LairSounds.RoomUnlocked)
            : (LairSounds.RoomUnlocked, LairSounds.HeroIntro);
        // Comparing one tuple shows all four answers at once on failure: the right fanfare, the
        // wrong one, the lair's own opening sound, and the common interface one that it replaces
        // here.
        Assert.Equal(
            (true, false, true, false),
            (
                heard.Contains(played.Takes[0]),
                heard.Contains(silent.Takes[0]),
                heard.Contains(LairSounds.PopupOpens.Takes[0]),
                heard.Contains(InterfaceSounds.PopupOpen.Takes[0])
            )
        );
    }

    [Fact]
    public void A_room_bought_is_heard_from_the_seal_to_the_rubble_and_the_fanfare_and_too_few_coins_are_heard_too()
    {
        // The player starts with one room owned and 1000 coins, enough to buy the next floor once
        // without hearing the refusal.
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 1000,
                Items = new() { ["room_grubnash"] = 1 },
            }
        );
        var heard = Listen(game);
        game.Tap("Duskspire");
        // Tapping the tab only starts the move to the lair, so the test waits until its controller
        // accepts input.
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("duskspire_buy_confirm");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        game.Run(0.5f);
        game.Tap("Continue");
        game.Run(1);
        AssertHeard(
            heard,
            LairSounds.NextFloorShown,
            LairSounds.PopupOpens,
            LairSounds.PurchaseConfirmed,
            LairSounds.WorksWound,
            LairSounds.Paid,
            LairSounds.NewLodger,
            LairSounds.RubbleFalls,
            LairSounds.RoomUnlocked,
            LairSounds.RoomShows
        );
        // This has to come before the balance is lowered below, since the same set is checked for
        // the refusal at the end.
        Assert.DoesNotContain(LairSounds.NotEnoughCoins.Takes[0], heard);

        // Opening the offer and backing out of it is what brings the cancel sound.
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("common_back");
        game.Settle();
        // The holdings change on the server's side only, so the client must refresh its economy
        // before the next tap can meet the smaller balance.
        game.BackOffice.SetHoldings(Info.NakamaUserId, new() { ["vaduvazid"] = 10 }, []);
        game.Await(game.Get<NakamaManager>().EconomySystem!.RefreshAsync);
        game.Tap("Next floor");
        game.Settle();
        // The refusal was absent earlier, so hearing it now ties it to what followed the first
        // purchase.
        AssertHeard(heard, LairSounds.PurchaseCancelled, LairSounds.NotEnoughCoins);
    }

    [Fact]
    public void A_level_up_counts_the_coins_out_of_the_purse_as_the_anvil_rings()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 1000,
                Items = new()
                {
                    ["room_grubnash"] = 1,
                    ["grubnash_lily_pad_stool"] = 3,
                    ["grubnash_jar_of_flies"] = 4,
                },
            }
        );
        var heard = Listen(game);
        game.Tap("Duskspire");
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        game.Run(1);
        // A second in the open lair passes without the payment sound, so the one found later must
        // come after the tap on the level-up button.
        Assert.DoesNotContain(LairSounds.Paid.Takes[0], heard);

        game.Tap("Level up");
        game.Run(2);
        AssertHeard(heard, LairSounds.Paid, LairSounds.LevelUpStruck, LairSounds.LevelUp);
    }

    [Fact]
    public void Each_step_of_the_tutorial_chimes_as_it_is_shown()
    {
        using var game = GameDriver.Boot();
        var heard = Listen(game);
        game.Run(1);
        // Start-up alone must not chime, or the check after the step is shown would prove nothing.
        Assert.DoesNotContain(TutorialSounds.StepShown.Takes[0], heard);

        game.Do(() => game.UI.ShowFTUEAsync(FTUEStep.DuskspireIntro, showTap: true));
        game.Run(1);
        Assert.Contains(TutorialSounds.StepShown.Takes[0], heard);
    }

    [Fact]
    public void A_lesson_of_the_first_run_sounds_its_prompt_and_nods_once_the_move_is_made()
    {
        // A player with no runs and no tutorial step set is given the lessons level before the run
        // starts, so that the run can open with a lesson.
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Runs = 0 });
        game.Get<OrchestratorManager>().FTUELevel = FixtureLevels.Lessons;
        var heard = Listen(game);
        game.StartRun(FixtureLevels.WallAhead);
        // A lesson is recognised by game time being held at float.Epsilon, the smallest positive
        // float, which is all but a standstill yet not zero. The comparison is exact, so a lesson
        // that used another tiny scale would never end this wait.
        game.WaitUntil(() => GameTime.Scale == float.Epsilon, what: "the first lesson");
        game.Run(0.5f);
        // The prompt must have sounded while the nod is still silent, because the move has not
        // been made yet.
        Assert.Equal(
            (true, false),
            (heard.Contains(TutorialSounds.PromptShown.Takes[0]), heard.Contains(TutorialSounds.Learnt.Takes[0]))
        );

        game.Press(Key.Left);
        game.Run(0.5f);
        Assert.Contains(TutorialSounds.Learnt.Takes[0], heard);
    }

    /// <summary>The clips heard on the effects' channels from now on, which play out a frame at a time as the speakers take them.</summary>
    static HashSet<AudioClip> Listen(GameDriver game)
    {
        // The output is told it has a device before anything is played, and the loop below takes
        // the place of the speakers by drawing the mix itself.
        AudioOutput.Current.HasDevice = true;
        var (audio, heard) = (game.Get<AudioManager>(), new HashSet<AudioClip>());
        // Holds a sixtieth of a second at two values per sample: a rate of 48,000 would give 2 *
        // 48,000 / 60 = 1,600 floats.
        var frame = new float[2 * AudioClip.SampleRate / 60];
        // Channels are read before the mix is drawn, so a clip that ends within this frame is
        // still noted. Drawing the mix is what moves playback on with each step.
        game.Stepping += () =>
        {
            heard.UnionWith(audio._sfxChannels.Where(channel => channel.IsPlaying).Select(channel => channel.Clip!));
            AudioOutput.Current.Mix(frame);
        };
        // The caller gets the live set, not a snapshot, so it can be checked again after further
        // steps.
        return heard;
    }

    /// <summary>
    /// Collects the names of the sounds that are missing and expects none, so one failure lists
    /// them all.
    /// </summary>
    static void AssertHeard(HashSet<AudioClip> heard, params Sound[] sounds) =>
        Assert.Empty(sounds.Where(sound => !heard.Contains(sound.Takes[0])).Select(sound => sound.Takes[0].Name));
}
