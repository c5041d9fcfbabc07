using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;

namespace Orvane.Managers;

/// <summary>Makes room for the game's tweens once, so that no busy frame has to.</summary>
public sealed class TweenCapacityManager : Manager
{
    internal bool _increaseMaxTweenCapacityOnAwake = true;
    internal int _tweens = 500;
    internal int _sequences = 50;

    /// <summary>The tweens alive now, playing or not.</summary>
    public int CurrentTweensCapacity => World.System<TweenSystem>().ActiveCount;

    /// <summary>The sequences playing now. It looks through the world, so it is for diagnostics only.</summary>
    public int CurrentSequencesCapacity => World.FindAll<FeedbackPlayer>().Count(player => player.IsPlaying);

    public int CurrentPlayingTweens => World.System<TweenSystem>().PlayingCount;

    /// <summary>A sequence plays its steps as tweens, so both draw on the same room.</summary>
    public void SetTweensAndSequencesCapacity()
    {
        World.System<TweenSystem>().Reserve(_tweens + _sequences);
        GameLog.Info(GameLogCategory.Performance).Log($"Room for {_tweens} tweens and {_sequences} sequences");
    }

    protected override void OnCreate()
    {
        if (_increaseMaxTweenCapacityOnAwake)
            SetTweensAndSequencesCapacity();
    }
}
