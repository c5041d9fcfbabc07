using Orvane.Desktop.Windowing;
using Orvane.Engine.UI;
using Orvane.Testing;

namespace Orvane.Workbench.RealProgram;

/// <summary>
/// A program in another process cannot be asked where its buttons are. So the game driver plays the same way first,
/// and notes where each control is and what it looks like.
/// </summary>
internal static class Rehearsal
{
    const float SecondsToComeToRest = 0.6f;
    const string PackNext = "pack_next";

    /// <param name="meanwhile">Plays on after the controls, before those of <paramref name="then"/>.</param>
    /// <param name="atEnd">Plays on after the last control.</param>
    public static RehearsedClick[] Of(
        TestPlayer player,
        string[] controls,
        VirtualScreen screen,
        Action<GameDriver>? meanwhile = null,
        string[]? then = null,
        Action<GameDriver>? atEnd = null
    )
    {
        screen.HostThisProcess();
        using var window = new GameWindow(isHidden: true);
        using var game = GameDriver.Launch(player);
        var clicks = Array.ConvertAll(controls, Rehearse);
        meanwhile?.Invoke(game);
        RehearsedClick[] all = [.. clicks, .. Array.ConvertAll(then ?? [], Rehearse)];
        atEnd?.Invoke(game);
        return all;

        RehearsedClick Rehearse(string name)
        {
            // A run that found pieces opens them over its results, and the player taps through them.
            game.WaitUntil(
                () =>
                {
                    if (name != PackNext && game.CanTap(PackNext))
                        game.Tap(PackNext);
                    return game.CanTap(name);
                },
                what: name
            );
            PlayerInput.Current.FeedMove(Vector2.Zero);
            game.Run(SecondsToComeToRest);

            var (control, size) = (game.FindControl(name)!, Application.ScreenSize);
            var place = control.RectTransform.WorldRect;
            var (min, max) = (Canvas.ToPixels(place.Min), Canvas.ToPixels(place.Max));
            var picture = window.Renderer.Capture(World.System<RenderSystem>(), (int)size.X, (int)size.Y);
            game.Tap(control);
            return new RehearsedClick(name, new Rect(new Vector2(min.X, size.Y - max.Y), max - min), picture);
        }
    }
}
