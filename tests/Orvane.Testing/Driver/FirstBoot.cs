using Orvane.Data;
using Orvane.Engine.UI;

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
        game.Tap(allowsNotifications ? "notifications_yes" : "notifications_no");
        game.Tap("login_guest");
        game.WaitFor(GameStates.Loading);
        game.FinishLoading();
    }
}
