using Orvane.Engine.Animation;
using Orvane.Engine.Effects;

namespace Orvane.Managers;

/// <summary>Makes room for the game's tweens once, so that no busy frame has to.</summary>
public sealed class TweenCapacityManager : Manager
{
    internal bool _increaseMaxTweenCapacityOnAwake = true;
    internal int _tweens = 500;
    internal int _sequences = 50;

    /// <summary>A sequence plays its steps as tweens, so both draw on the same room.</summary>
    public void SetTweensAndSequencesCapacity() => World.System<TweenSystem>().Reserve(_tweens + _sequences);

    protected override void OnCreate()
    {
        if (_increaseMaxTweenCapacityOnAwake)
            SetTweensAndSequencesCapacity();
    }
}
