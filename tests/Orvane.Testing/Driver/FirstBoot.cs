using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Testing;

/// <summary>The steps of a new player's way into the game.</summary>
public static class FirstBoot
{
    /// <summary>Sets the age gate's slider, without continuing.</summary>
    public static void ChooseAge(this GameDriver game, int age)
    {
        game.WaitFor(GameStates.ConsentScreen);
        var slider = game.WaitFor<Slider>();
        game.Do(() => slider.Value = age);
    }

    public static void GiveAge(this GameDriver game, int age)
    {
        game.ChooseAge(age);
        game.Tap("common_continue");
    }

    /// <summary>An adult's steps after the consent decision, until the game has loaded.</summary>
    public static void EnterAsGuest(this GameDriver game, bool allowsNotifications = true)
    {
        game.AnswerReminders(allowsNotifications);
        game.SignInAsGuest();
    }

    /// <summary>Answers the question on reminders, which an adult is asked before the sign-in comes up.</summary>
    public static void AnswerReminders(this GameDriver game, bool allows = true)
    {
        game.Tap(allows ? "notifications_yes" : "notifications_no");
        game.WaitFor(GameStates.LoginScreen);
    }

    /// <summary>Plays on as a guest from the sign-in, until the game has loaded.</summary>
    public static void SignInAsGuest(this GameDriver game)
    {
        game.Tap("login_guest");
        game.WaitFor(GameStates.Loading);
        game.FinishLoading();
    }

    /// <summary>
    /// Has the server count the tutorial as played, its room bought, as it stands for a player who has finished it,
    /// and goes back to the menu.
    /// </summary>
    public static void FinishTutorial(this GameDriver game)
    {
        var room = DuskspireItemsData.GetRoomInventoryId(TestPlayer.FirstRoom);
        game.BackOffice.SetProgress(Info.NakamaUserId, ftueStep: (int)FTUEStep.Done);
        game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { [room] = 1 });
        game.Await(() => game.Get<NakamaManager>().InventorySystem!.RefreshAsync());
        game.Await(game.Manager.UpdatePerksUnlockedAsync);
        game.Await(game.Manager.UpdateHeroRunsUnlockedAsync);
        game.Await(game.Manager.UpdateStorageDataAsync);
        game.ChangeState(GameStates.MainMenu);
        game.Settle();
    }

    /// <summary>
    /// Plays the tutorial's first run from the menu to its results. The autopilot steers, but leaves each lesson's
    /// hold until <paramref name="atLesson"/> has seen it, and the perk choice to the player, who takes the tutorial's
    /// villain. The lessons are named "lane", "jump", "slide", "perk-choice" and "perk".
    /// </summary>
    public static void PlayFirstRun(this GameDriver game, Action<string>? atLesson = null)
    {
        var answering = false;
        Autopilot? pilot = null;
        Action gate = () => pilot?.Steers = answering || !IsHeld;
        game.Stepping += gate;
        try
        {
            pilot = new Autopilot(game) { AnswersScreens = false };
            game.Tap("Play");
            foreach (var lesson in (string[])["lane", "jump", "slide"])
            {
                Hold(lesson);
                answering = true;
                game.WaitUntil(() => !IsHeld, what: $"the pilot to learn the {lesson}");
                answering = false;
            }
            game.WaitFor(GameStates.PCM, seconds: 30);
            atLesson?.Invoke("perk-choice");
            game.Tap("Perk 2");
            Hold("perk");
            game.Press(Key.Space);
            game.Run(3);
            game.EndRun();
        }
        finally
        {
            game.Stepping -= gate;
            pilot?.Dispose();
        }

        void Hold(string lesson)
        {
            game.WaitUntil(() => IsHeld, seconds: 30, what: $"the lesson of the {lesson}");
            atLesson?.Invoke(lesson);
        }
    }

    /// <summary>A lesson holds the run all but still until its move is made.</summary>
    static bool IsHeld => GameTime.Scale == float.Epsilon;
}
