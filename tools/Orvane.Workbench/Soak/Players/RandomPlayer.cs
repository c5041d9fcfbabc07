using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <summary>Does anything that a hand can do to the window, at any moment.</summary>
internal sealed class RandomPlayer(GameDriver game, Random chance)
{
    const int LongestAbsenceInMinutes = 3 * 24 * 60;

    static readonly Key[] Keys = Enum.GetValues<Key>();

    static readonly Key[] RunKeys = [.. Keys.Except([Key.Escape, Key.P])];

    static PlayerInput Input => PlayerInput.Current;

    /// <summary>Makes one input and says which kind it was. Most follow one another closely, some in the same frame.</summary>
    public string Act()
    {
        // A run that was paused at every other input would be given up before anything happened in it.
        var isEngrossed = game.State == GameStates.Running && GameTime.Scale > 0.01f && !chance.OneIn(30);
        var kind = chance.Next(isEngrossed ? 20 : 0, isEngrossed ? 94 : 100) switch
        {
            < 20 => TapControl(),
            < 38 => TapAnywhere(),
            < 60 => Swipe(),
            < 94 => PressKey(isEngrossed ? RunKeys : Keys),
            < 97 => LoseFocus(),
            _ => Minimise(),
        };
        if (!chance.OneIn(5))
            game.Run(
                chance.UpTo(
                    chance.OneIn(40) ? 3
                    : isEngrossed ? 0.3f
                    : 0.1f
                )
            );
        return kind;
    }

    /// <summary>Blind taps alone would rarely hit a small button.</summary>
    string TapControl()
    {
        if (World.FindAll<Control>().FindAll(GameDriver.IsWithinReach) is not [_, ..] controls)
            return TapAnywhere();
        // The settings have so many controls that they would otherwise take up half of all input.
        var control = (chance.OneIn(2) ? WayOutOfSettings() : null) ?? chance.Pick(controls);
        GameDriver.FeedClick(control);
        if (chance.OneIn(4))
            GameDriver.FeedClick(chance.OneIn(2) ? control : chance.Pick(controls));
        game.Step(2);
        return "taps";
    }

    string TapAnywhere()
    {
        game.TapAt(chance.NextSingle(), chance.NextSingle());
        return "taps";
    }

    /// <summary>Some swipes end outside the window, and some not before the next input.</summary>
    string Swipe()
    {
        Input.FeedMove(AnyPlace());
        Input.FeedPress();
        game.Step();
        Input.FeedMove(AnyPlace() * 1.2f - Application.ScreenSize * 0.1f);
        Input.FeedWheel(chance.Next(-1, 2));
        if (!chance.OneIn(8))
            Input.FeedRelease();
        game.Step();
        return "swipes";
    }

    string PressKey(Key[] keys)
    {
        game.Press(chance.Pick(keys));
        return "keys";
    }

    string LoseFocus()
    {
        Input.FeedCancel();
        Application.SetFocus(false);
        game.Run(chance.UpTo(0.3f));
        Application.SetFocus(true);
        return "focus losses";
    }

    /// <summary>A minimised game runs no frames. Some absences outlast its session.</summary>
    string Minimise()
    {
        Input.FeedCancel();
        Application.SetFocus(false);
        Application.SetPaused(true);
        game.FinishBackgroundWork();
        var absence = TimeSpan.FromMinutes(chance.UpTo(chance.OneIn(10) ? LongestAbsenceInMinutes : 1));
        game.Clock.Advance(absence);
        GameTime.PassIdly((float)absence.TotalSeconds);
        Application.SetFocus(true);
        Application.SetPaused(false);
        return "minimisings";
    }

    Control? WayOutOfSettings() => game.FindControl("settings_resume") ?? game.FindControl("settings_done");

    Vector2 AnyPlace() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Application.ScreenSize;
}
