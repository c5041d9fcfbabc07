using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>Flies a currency's icons to its counter, on a curve that bends toward this object's own position.</summary>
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
    public async Task ShowRewardTrailAsync(
        string currency,
        Transform origin,
        Transform? target = null,
        int particlesCount = -1
    )
    {
        if (PictureOf(currency) is not { } sprite)
            return;
        var end = (target ?? _targets.GetValueOrDefault(currency)?[^1])?.Position ?? Vector3.Zero;
        if (Object.Children.Count == 0)
            _onTrailStarted?.Invoke();
        var icons = new (Transform Icon, Vector3 Start)[particlesCount > 0 ? particlesCount : _defaultParticles];
        for (var i = 0; i < icons.Length; i++)
            icons[i] = Spawn(sprite, origin.Position);

        await MainLoop.WaitAsync(Wait.For(StartRoutine(Fly(icons, end))), Destroyed);
        foreach (var (icon, _) in icons)
            icon.Object.Destroy();
    }

    /// <summary>The offers' stand-in for an event's token flies as the running event's own token.</summary>
    Sprite? PictureOf(string currency) =>
        currency == Managers.RewardsManager.RunningEventToken
            ? Managers.Manager.Get<Managers.RewardsManager>()?.GetRewardSprite(currency)
            : _currencyMapData.GetSprite(currency);

    (Transform Icon, Vector3 Start) Spawn(Sprite sprite, Vector3 around)
    {
        var (y, x) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        var start = around + new Vector3(x, y, 0) * MathF.Sqrt(Rng.Value) * _spawnRange;
        var icon = World.Instantiate(_particle, Object);
        icon.Sprite = sprite;
        icon.Transform.Position = start;
        return (icon.Transform, start);
    }

    IEnumerator<Wait> Fly((Transform Icon, Vector3 Start)[] icons, Vector3 end)
    {
        // On the screen's own time: a tip that holds the game still must not hold the icons in mid-air.
        for (var elapsed = 0f; elapsed < _trailTime; elapsed += GameTime.UnscaledDelta)
        {
            var (t, bend) = (elapsed / _trailTime, Transform.Position);
            foreach (var (icon, start) in icons)
                icon.Position = Vector3.Lerp(Vector3.Lerp(start, bend, t), Vector3.Lerp(bend, end, t), t);
            yield return Wait.NextFrame;
        }
    }
}
