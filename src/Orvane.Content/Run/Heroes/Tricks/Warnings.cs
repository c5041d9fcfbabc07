using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>How the heroes' threats are announced, the same way for all of them.</summary>
static class Warnings
{
    /// <summary>Wider than five lanes and higher than any flight.</summary>
    const float ZoneSize = 24;

    /// <summary>A throbbing strip on the ground of one lane, between those distances along the track.</summary>
    public static SceneObject Strip(float from, float to)
    {
        var strip = new SceneObject("Warning");
        var tiles = Math.Max(1, MathF.Round((to - from) / Track.LineLength));
        var length = (to - from) / tiles;
        for (var tile = 0; tile < tiles; tile++)
            strip.AddChild(
                HeroArt
                    .LaneMarker.Build()
                    .At(0, 0, from + (tile + 0.5f) * length)
                    .Scaled(1, 1, length / Track.LineLength)
            );
        return strip.With(
            new TweenPlayer(Motions.ScaleTo(new Vector3(0.8f, 1, 1)), 0.14f) { Loops = Tween.Forever, PingPong = true }
        );
    }

    /// <summary>Answers once for each time it is switched on, when the runner comes that near on any lane.</summary>
    public static SceneObject Lookout(float distance, Action seen) =>
        Solids
            .Zone(ZoneSize, ZoneSize, Track.LineLength)
            .At(0, ZoneSize / 2 - 1, Track.LineLength / 2 - distance)
            .With(Solids.AnsweringOnce(seen));
}
