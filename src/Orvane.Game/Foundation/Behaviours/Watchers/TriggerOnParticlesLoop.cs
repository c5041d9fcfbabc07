/*
 * Hands the effect's time to the base class each frame and raises OnLoop when that reports the
 * chosen moment.
 */
using System.Globalization;
using Orvane.Data;
using Orvane.Engine.Effects;

namespace Orvane.Generic;

public sealed class TriggerOnParticlesLoop : LoopWatcher
{
    ParticleEffect? _particleSystem;

    public Action? OnLoop { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _particleSystem = Object.Get<ParticleEffect>();
    }

    protected override void OnFrame()
    {
        // An effect that does not loop is skipped before IsMoment, so the watch keeps its state
        // instead of starting over.
        if (_particleSystem is not { Style.Loops: true, Time: var time } || !IsMoment(time))
            return;
        OnLoop?.Invoke();
        if (GameLog.IsEnabled(GameLogCategory.Run, GameLogPriority.Debug))
            GameLog.Debug(GameLogCategory.Run).Log(time.ToString(CultureInfo.InvariantCulture));
    }
}
