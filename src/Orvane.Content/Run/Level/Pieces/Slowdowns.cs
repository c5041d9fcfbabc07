using Orvane.Engine.Animation;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>Zones in which time runs slow while the runner passes, for a moment worth savouring.</summary>
public static class Slowdowns
{
    /// <summary>Time eases down to the scale as he enters, and back up as he leaves.</summary>
    public static Component[] Savour(float scale)
    {
        var time = new TimeScaleModifier { _curve = Curve.Smooth((0, 0), (0.5f, 1)) };
        return
        [
            time,
            new TriggerResponse
            {
                OnTriggerEnterEvent = () => time.SetTimeScale(scale),
                OnTriggerExitEvent = () => time.SetTimeScale(1),
            },
        ];
    }
}
