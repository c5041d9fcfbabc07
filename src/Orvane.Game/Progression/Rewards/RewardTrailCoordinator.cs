using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Flies a currency's icons to its counter. Counters sit at the sides of the screen, and screens keep their titles,
/// figures and words in the middle or to the left: the icons go out sideways toward the counter's side first, level
/// with where they start, and then rise or fall beside the middle to the counter. Whichever way they go, they stay
/// whole within the screen.
/// </summary>
public sealed class RewardTrailCoordinator : Component
{
    public required CurrencyMapData _currencyMapData;
    public required Template<Image> _particle;

    /// <summary>Not for icons that join others still in flight.</summary>
    internal Action? _onTrailStarted;
    internal int _defaultParticles = 30;

    /// <summary>The radius of the disc in which the icons appear.</summary>
    internal float _spawnRange = 1;
    internal float _trailTime = 2;

    /// <summary>How long the icons take to reach their counter.</summary>
    public float TrailSeconds => _trailTime;

    /// <summary>How far past the screen's side the curve bends toward: the further, the sooner the icons leave the middle.</summary>
    internal float _bendPastEdge;

    readonly Dictionary<string, List<Transform>> _targets = [];

    /// <summary>Of a currency's counters, the one registered last gets the icons.</summary>
    public void Register(string currency, Transform target)
    {
        _targets.TryAdd(currency, []);
        _targets[currency].Add(target);
    }

    public void Remove(string currency, Transform target)
    {
        if (_targets.TryGetValue(currency, out var targets) && targets.Remove(target) && targets.Count == 0)
            _targets.Remove(currency);
    }

    /// <summary>Completes when the icons have arrived, and at once for a currency that has no picture.</summary>
    /// <param name="particlesCount">The default count, unless it is above 0.</param>
    /// <param name="roundsFarSide">
    /// For a start that has something of its own beside it on the counter's side, such as a button: the icons go out
    /// the other way, rise along that side of the screen and cross over to the counter above what lies between.
    /// </param>
    public async Task ShowRewardTrailAsync(
        string currency,
        Transform origin,
        Transform? target = null,
        int particlesCount = -1,
        bool roundsFarSide = false
    )
    {
        if (PictureOf(currency) is not { } sprite)
            return;
        var counter = target ?? _targets.GetValueOrDefault(currency)?[^1];
        var end = counter?.Position ?? Vector3.Zero;
        if (Object.Children.Count == 0)
            _onTrailStarted?.Invoke();
        var icons = new (Transform Icon, Vector3 Start)[particlesCount > 0 ? particlesCount : _defaultParticles];
        var spread = SpreadOver(origin);
        for (var i = 0; i < icons.Length; i++)
            icons[i] = Spawn(sprite, origin.Position, spread);

        var bend = BendBetween(origin.Position, end, roundsFarSide);
        var reach = Canvas.Screen.Width / 2 - HalfWidthOf(icons[0].Icon);
        var receiving = counter?.Object.Get<UICurrency>();
        try
        {
            await MainLoop.WaitAsync(Wait.For(StartRoutine(Fly(icons, bend, end, reach))), Destroyed);
        }
        finally
        {
            if (receiving.IsAlive())
                receiving.RewardLanded();
        }
        foreach (var (icon, _) in icons)
            icon.Object.Destroy();
    }

    /// <summary>The offers' stand-in for an event's token flies as the running event's own token.</summary>
    Sprite? PictureOf(string currency) =>
        currency == Managers.RewardsManager.RunningEventToken
            ? Managers.Manager.Get<Managers.RewardsManager>()?.GetRewardSprite(currency)
            : _currencyMapData.GetSprite(currency);

    /// <summary>
    /// The half-widths of the patch in which the icons appear: the spawn range, but no wider or taller than what they
    /// come out of, so that none appears over the words of a row or a line beside it.
    /// </summary>
    Vector2 SpreadOver(Transform origin) =>
        origin.Object.Get<RectTransform>() is { } rect
            ? Vector2.Min(new Vector2(_spawnRange), rect.WorldRect.Size / 2)
            : new Vector2(_spawnRange);

    (Transform Icon, Vector3 Start) Spawn(Sprite sprite, Vector3 around, Vector2 spread)
    {
        var (y, x) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        var start = around + new Vector3(new Vector2(x, y) * spread, 0) * MathF.Sqrt(Rng.Value);
        var icon = World.Instantiate(_particle, Object);
        icon.Sprite = sprite;
        icon.Transform.Position = start;
        return (icon.Transform, start);
    }

    static float HalfWidthOf(Transform icon) =>
        icon.Object.Get<RectTransform>() is { } rect ? rect.WorldRect.Width / 2 : 0;

    /// <summary>A counter straight above or below the start takes the icons there without a bend.</summary>
    Vector3 BendBetween(Vector3 start, Vector3 end, bool roundsFarSide)
    {
        var middle = Transform.Position.X;
        if (!roundsFarSide && MathF.Abs(end.X - middle) < 1)
            return Vector3.Lerp(start, end, 0.5f);
        var side = end.X < middle ? -1 : 1;
        if (roundsFarSide)
            side = -side;
        var edge = Canvas.Screen.Width / 2 + _bendPastEdge;
        // Going round, the icons climb the far side as high as the counter before they turn to it, so that they cross
        // above whatever stands between, however far below it they set out.
        return new Vector3(middle + side * edge, roundsFarSide ? end.Y : start.Y, start.Z);
    }

    /// <param name="reach">How far from the middle an icon's centre may go and the icon still be whole on the screen.</param>
    IEnumerator<Wait> Fly((Transform Icon, Vector3 Start)[] icons, Vector3 bend, Vector3 end, float reach)
    {
        var middle = Transform.Position.X;
        // On the screen's own time: a tip that holds the game still must not hold the icons in mid-air.
        for (var elapsed = 0f; elapsed < _trailTime; elapsed += GameTime.UnscaledDelta)
        {
            var t = elapsed / _trailTime;
            foreach (var (icon, start) in icons)
            {
                var at = Vector3.Lerp(Vector3.Lerp(start, bend, t), Vector3.Lerp(bend, end, t), t);
                // The curve bends toward a point past the side; there the icons run along the edge instead.
                icon.Position = at with { X = Math.Clamp(at.X, middle - reach, middle + reach) };
            }
            yield return Wait.NextFrame;
        }
    }
}
