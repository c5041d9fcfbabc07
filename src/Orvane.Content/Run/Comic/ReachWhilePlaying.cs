using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>
/// Keeps a hand's reach out only while the clip that reaches is playing, so that an idle broken off in the middle of
/// it, by speech or the strut onto the track, gives the hand back what it held.
/// </summary>
sealed class ReachWhilePlaying : Component
{
    public required Animator _animator;
    public required SceneObject _reach;
    public required string _clip;

    protected override void OnLateFrame()
    {
        if (_reach.IsActive && _animator.CurrentClip()?.Name != _clip)
            _reach.SetActive(false);
    }
}
