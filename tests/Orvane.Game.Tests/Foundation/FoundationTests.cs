/*
 * Tests the services that the rest of the game leans on: the category log, the manager registry,
 * the time scale, screens, saved files and records, asset handles and reward ids. Most of them are
 * static, so the constructor resets the World, points the data folder at a temporary one and
 * collects log messages in _lines. Some effects, such as destruction and resumed async work,
 * appear after World.Tick, so several tests tick before they check.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Foundation;

public sealed class FoundationTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<string> _lines = [];

    public FoundationTests()
    {
        World.Reset();
        // Saves go to a folder that belongs to this test instance and is disposed with it, so no
        // test finds another's files.
        Application.DataFolder = _folder.FullName;
        EngineLog.Output = entry => _lines.Add(entry.Message);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_log_filters_by_category_and_priority_and_governs_the_engines_log()
    {
        GameLog.Configure(true, GameLogCategory.Run, GameLogPriority.Warning);
        GameLog.Debug(GameLogCategory.Run).Log("too quiet");
        GameLog.Warning(GameLogCategory.UI).Log("other category");
        // A combination of categories has no emitter, so this is dropped although Run is on and
        // the priority is high enough.
        GameLog.Warning(GameLogCategory.Run | GameLogCategory.UI).Log("no such emitter");
        GameLog.Warning(GameLogCategory.Run).Log("warned");
        GameLog.SetCategoryFullyEnabled(GameLogCategory.Run, true);
        // Full enabling lifts the limit of Warning for Run, so a Debug line passes that was
        // dropped above.
        GameLog.Debug(GameLogCategory.Run).Log("full");
        GameLog.SetCategoryFullyEnabled(GameLogCategory.All, true);
        // A value that names no category stays silent even when all categories are fully on.
        GameLog.Error((GameLogCategory)64).Log("no such category");
        GameLog.SetCategoryFullyEnabled(GameLogCategory.All, false);
        GameLog.Error(GameLogCategory.Run).Log("off");
        // With every category off, the engine's own errors are muted too.
        EngineLog.Error("off too");

        Assert.Equal(["[Run] warned", "[Run] full"], _lines);
    }

    [Fact]
    public void Categories_can_be_switched_one_by_one_and_all_at_once()
    {
        GameLog.Configure(true, GameLogCategory.General, GameLogPriority.Info);
        GameLog.Verbose(GameLogCategory.General).Log("below the least");
        GameLog.Info(GameLogCategory.General).Log("informed");
        GameLog.SetCategoryEnabled(GameLogCategory.UI, true);
        GameLog.SetCategoryEnabled(GameLogCategory.General, false);
        GameLog.Info(GameLogCategory.General).Log("switched off");
        GameLog.Info(GameLogCategory.UI).Log("switched on");
        // A combination counts as enabled only if each of its flags is; UI is on but Run is not.
        // None never counts as enabled.
        Assert.Equal(
            (true, false, false),
            (
                GameLog.IsCategoryEnabled(GameLogCategory.UI),
                GameLog.IsCategoryEnabled(GameLogCategory.UI | GameLogCategory.Run),
                GameLog.IsCategoryEnabled(GameLogCategory.None)
            )
        );

        GameLog.SetCategoryFullyEnabled(GameLogCategory.Run, true);
        GameLog.Verbose(GameLogCategory.Run).Log("every priority");
        Assert.True(GameLog.IsCategoryFullyEnabled(GameLogCategory.Run));
        // Switching all categories on also takes away Run's full mark, so Run is back under the
        // least priority, Info, and its next Verbose line is dropped.
        GameLog.SetAllCategories(true);
        Assert.False(GameLog.IsCategoryFullyEnabled(GameLogCategory.Run));
        GameLog.Verbose(GameLogCategory.Run).Log("least again");
        GameLog.Info(GameLogCategory.Services).Log("all on");
        GameLog.SetAllCategories(false);
        GameLog.Error(GameLogCategory.Services).Log("all off");

        Assert.Equal(["[General] informed", "[UI] switched on", "[Run] every priority", "[Services] all on"], _lines);
    }

    [Fact]
    public void The_developers_log_switches_show_what_a_switch_turned_on_with_it()
    {
        GameLog.ApplyBuildDefaults();
        var (logging, on, everything) = (new Toggle(), new Toggle(), new Toggle());
        TestWorld.Spawn(
            new LogSwitchesController { _logging = logging, _categories = [new(GameLogCategory.Run, on, everything)] }
        );

        // The controller answers by setting the other two toggles, so the switches show the log's
        // real state: full output needs both logging and the category on.
        everything.IsOn = true;
        Assert.Equal((true, true), (logging.IsOn, on.IsOn));
        GameLog.Verbose(GameLogCategory.Run).Log("every line");

        everything.IsOn = false;
        // Taking full output away switches the category off altogether instead of returning it to
        // the ordinary priorities.
        Assert.False(on.IsOn);
        Assert.Equal(["[Run] every line"], _lines);
    }

    [Fact]
    public void The_registry_finds_a_manager_again_after_it_was_replaced()
    {
        Assert.Null(Manager.Get<AutoPlayManager>());
        var first = TestWorld.Spawn(new AutoPlayManager());
        Assert.Same(first, Manager.Get<AutoPlayManager>());
        first.Object.Destroy();
        // Lets the destruction take effect before a successor is spawned.
        World.Tick(0.01f);
        // The arguments are evaluated from left to right, so the new manager is spawned before the
        // registry is asked. A reference kept from the first lookup would return the destroyed
        // one.
        Assert.Same(TestWorld.Spawn(new AutoPlayManager()), Manager.Get<AutoPlayManager>());
    }

    [Fact]
    public void The_time_scale_is_the_smallest_request_of_a_living_component()
    {
        var time = new TimeManager();
        var (slow, stopped) = (TestWorld.Spawn(new Manager()), TestWorld.Spawn(new Manager()));
        // A request above 1 does not speed the game up, since the scale is never more than 1.
        time.SetTimeScale(slow, 2);
        Assert.Equal(1, GameTime.Scale);
        time.SetTimeScale(stopped, 0);
        // With requests of 0 and 0.5 alive, the smaller one wins, whichever was made last.
        time.SetTimeScale(slow, 0.5f);
        Assert.Equal(0, GameTime.Scale);
        stopped.Object.Destroy();
        World.Tick(0.01f);
        // The request for 0 went with its destroyed component; if it still counted, the scale
        // would remain 0.
        time.SetTimeScale(slow, 1);
        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void A_screen_reopened_within_a_frame_is_a_new_one_that_stays()
    {
        var parent = World.Spawn(new SceneObject()).Transform;
        var record = new ScreenData
        {
            Reference = () =>
            {
                var content = new SceneObject();
                return new SceneObject("", content).Add(new GameScreen { _root = content });
            },
        };
        // All four calls fall within one frame. The second open must not add another screen, and
        // the pending close must not take the last one with it.
        foreach (var open in new[] { true, true, false, true })
            record.SetActiveReference(parent, open);
        World.Tick(0.01f);

        // One child has to be left after the tick, and it must be the very object that the record
        // holds.
        Assert.Same(record.Instance?.Object, Assert.Single(parent.Object.Children));
        Assert.True(record.Instance?._root.IsActiveInHierarchy);
    }

    [Fact]
    public void A_failed_save_is_reported_and_leaves_the_old_file()
    {
        PersistentData.SaveContent("picture", "old");
        // A directory with the name of the temporary file makes the write fail before the old file
        // is touched.
        Directory.CreateDirectory(_folder.PathOf("picture.tmp"));

        // Starts the save inside the main loop's context, so what follows the await is queued for
        // the loop. The background work is then waited for, and the tick runs the rest, which logs
        // the result.
        using (MainLoop.Enter())
            Save().Forget();
        MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30));
        World.Tick(0.01f);

        Assert.StartsWith("Failed to save file: ", _lines[^2]);
        Assert.Equal("saved: False", _lines[^1]);
        Assert.Equal("old"u8.ToArray(), PersistentData.LoadBytes("picture"));

        async Task Save() => _lines.Add($"saved: {await PersistentData.SaveBytesAsync("picture", [1])}");
    }

    [Fact]
    public void Records_kept_on_the_device_read_and_write_as_earlier_builds_wrote_them()
    {
        (string Text, Func<string, string> Again)[] cases =
        [
            (
                """{"SkinId":"skin_a","Props":[{"PropType":1,"PropId":"sword"},{"PropType":2,"PropId":null}]}""",
                Again<SkinSelectionSaveData>
            ),
            ("""{"Timestamp":1767225600,"InterstitialCount":2,"RewardedCount":1}""", Again<AdsLimit>),
        ];
        // Comparing whole texts also fixes what a reader might overlook: the order of the
        // properties, enums written as numbers and nulls written out.
        Assert.All(cases, sample => Assert.Equal(sample.Text, sample.Again(sample.Text)));

        var skin = Wire.Read<SkinSelectionSaveData>(cases[0].Text)!;
        // The round trip would pass even if the enum's members were renumbered, so this ties the
        // stored 1 to the left hand.
        Assert.Equal((PropType.LeftHand, "sword"), (skin.Props[0].PropType, skin.Props[0].PropId));

        static string Again<T>(string text) => Wire.Write(Wire.Read<T>(text));
    }

    [Fact]
    public async Task Assets_are_shared_until_their_last_release_and_a_failed_load_holds_nothing()
    {
        var reference = new AssetReference<object>("thing", () => new object());
        var (first, second) = (await reference.LoadAsync(), await reference.LoadAsync());
        Assert.Same(first!.Object, second!.Object);
        first.Release();
        // A second release of the same handle changes nothing. The other handle still holds the
        // object, so one stays open.
        first.Release();
        Assert.Equal(1, AssetLibrary.Current.OpenHandles);

        var broken = new AssetReference<string>("broken", string () => throw new IOException());
        await Assert.ThrowsAsync<IOException>(() => broken.LoadAsync());
        // The factory's exception reaches the caller, and the count is still the 1 from before.
        Assert.Equal(1, AssetLibrary.Current.OpenHandles);
    }

    /// <summary>
    /// Enum.TryParse would accept a number such as "3" and a list joined by commas, so these cases
    /// make sure that an id has to equal a name, with matching case. Whatever the kind, the id
    /// itself is kept as given.
    /// </summary>
    [Theory]
    [InlineData("dust", StoreItemRewardType.dust)]
    [InlineData("Dust", StoreItemRewardType.NONE)]
    [InlineData("3", StoreItemRewardType.NONE)]
    [InlineData("dust,revive_token", StoreItemRewardType.NONE)]
    public void Only_the_exact_name_is_a_known_reward_and_any_other_id_is_kept(string id, StoreItemRewardType kind)
    {
        var reward = StoreItemReward.Of(id, 1);

        Assert.Equal((kind, id), (reward.RewardType, reward.Id));
    }
}
