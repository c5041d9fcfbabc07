using Orvane.Desktop.Windowing;
using Orvane.Engine.UI;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.RealProgram;

/// <summary>
/// A program in another process cannot be asked where its buttons are. So the game driver plays the same way first,
/// and notes where each control is and what it looks like.
/// </summary>
internal static class Rehearsal
{
    const float SecondsToComeToRest = 0.6f;

    /// <summary>The square around the middle of the screen whose look tells that a wheel's turn is due.</summary>
    const float WheelPlaceSize = 240;
    const int MostNotches = 60;
    const string PackNext = "pack_next";
    const string PackLater = "pack_lair_later";
    const int MostTriesToRest = 5;

    /// <summary>
    /// How far a control further down a list may stand from its rehearsed place, in pixels: what is left of the
    /// rounding of many notches of the wheel, and far less than a row, so that the next row's control never passes
    /// for it.
    /// </summary>
    const int ListSlack = 4;

    /// <param name="meanwhile">Plays on after the controls, before those of <paramref name="then"/>.</param>
    /// <param name="atEnd">Plays on after the last control.</param>
    /// <param name="server">Changes the server's options, as the driver's own differ from the real program's.</param>
    /// <remarks>
    /// The rehearsal plays at the wall clock's time, so that it meets the day's missions, the week's events and the
    /// offers that the real program meets.
    /// </remarks>
    public static RehearsedClick[] Of(
        TestPlayer player,
        Landmark[] controls,
        VirtualScreen screen,
        Action<GameDriver>? meanwhile = null,
        Landmark[]? then = null,
        Action<GameDriver>? atEnd = null,
        Func<ServerOptions, ServerOptions>? server = null
    )
    {
        screen.HostThisProcess();
        using var window = new GameWindow(isHidden: true);
        using var game = GameDriver.Launch(player, server, startTime: DateTimeOffset.UtcNow);
        // As the real program runs, whose development build adds a tester's button to the checkout and so moves its
        // others, and its tools' one button beside Play.
        Application.IsDevelopmentBuild = true;
        RehearsedClick[] clicks = [.. controls.SelectMany(Rehearse)];
        meanwhile?.Invoke(game);
        RehearsedClick[] all = [.. clicks, .. (then ?? []).SelectMany(Rehearse)];
        atEnd?.Invoke(game);
        return all;

        IEnumerable<RehearsedClick> Rehearse(Landmark step)
        {
            if (step.IsFurtherDown && TurnTo(step) is { } turn)
                yield return turn;
            // A control that goes out of reach as the screen comes to rest, under something that came over it, is
            // waited for again.
            var (picture, control) = (default(Texture), default(Control));
            for (var tries = 0; control is null; tries++)
            {
                if (tries == MostTriesToRest)
                    throw new GameDriverException(
                        $"\"{step}\" went out of reach as the screen came to rest: {game.Describe()}"
                    );
                // A run that found pieces opens them over its results, and the player taps through them.
                game.WaitUntil(
                    () =>
                    {
                        if (step.Name != PackNext && game.CanTap(PackNext))
                            game.Tap(PackNext);
                        else if (step.Name != PackNext && game.CanTap(PackLater))
                            game.Tap(PackLater);
                        return step.Find(game) is not null;
                    },
                    what: step.ToString()
                );
                picture = Rest();
                control = step.Find(game);
            }
            var place = control.RectTransform.WorldRect;
            // A card's button is known by its caption too: the buttons of a shop's cards look alike but for the price.
            var seen = step.CaptionBeside(control)?.RectTransform.WorldRect is { } caption
                ? Rect.Between(Vector2.Min(place.Min, caption.Min), Vector2.Max(place.Max, caption.Max))
                : place;
            if (!step.IsOnlySeen)
                game.Tap(control);
            yield return new RehearsedClick(step.Name, OnScreen(place), picture!)
            {
                Slack = step.IsFurtherDown ? ListSlack : 0,
                IsOnlySeen = step.IsOnlySeen,
                Seen = OnScreen(seen),
            };
        }

        // The pixels of a part of the canvas, from the top left of the screen.
        static Rect OnScreen(Rect world)
        {
            var (min, max) = (Canvas.ToPixels(world.Min), Canvas.ToPixels(world.Max));
            return new Rect(new Vector2(min.X, Application.ScreenSize.Y - max.Y), max - min);
        }

        // Turns the wheel a notch at a time until the step is within reach, and notes the turn as one.
        RehearsedClick? TurnTo(Landmark step)
        {
            var (picture, middle) = (Rest(), Application.ScreenSize / 2);
            var notches = 0;
            for (; notches < MostNotches && step.Find(game) is null; notches++)
            {
                PlayerInput.Current.FeedMove(middle);
                PlayerInput.Current.FeedWheel(-1);
                game.Run(SecondsToComeToRest);
            }
            var place = new Rect(middle - new Vector2(WheelPlaceSize / 2), new Vector2(WheelPlaceSize));
            return notches == 0
                ? null
                : new RehearsedClick($"{notches} notches down to {step}", place, picture) { Notches = notches };
        }

        // Lets the screen come to rest with the pointer aside, and takes its picture.
        Texture Rest()
        {
            PlayerInput.Current.FeedMove(Vector2.Zero);
            game.Run(SecondsToComeToRest);
            var size = Application.ScreenSize;
            return window.Renderer.Capture(World.System<RenderSystem>(), (int)size.X, (int)size.Y);
        }
    }
}
