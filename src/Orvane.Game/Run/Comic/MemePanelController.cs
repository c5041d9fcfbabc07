using Orvane.Animation;
using Orvane.Engine.Animation;

namespace Orvane.Controllers;

/// <summary>Works the jaw of a comic panel's speaker.</summary>
public sealed class MemePanelController : Component
{
    public required Animator _jawAnimator;

    /// <summary>Set with the first movement, to take the speaker from idling to speaking.</summary>
    public required string _animationTrigger;
    internal TweenGroupController? _jawTween = null;

    bool _triggeredSpeaking;

    /// <summary>One movement of the jaw.</summary>
    public void Talk()
    {
        if (_jawTween is null)
            return;
        _jawTween.RestartAll();
        if (!_triggeredSpeaking)
            _jawAnimator.SetTrigger(_animationTrigger);
        _triggeredSpeaking = true;
    }
}
