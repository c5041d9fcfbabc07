using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>Makes a control that is not a slab, such as a card or a link, swell under the pointer and dip when pressed.</summary>
public sealed class PressSquash : Component
{
    const float Speed = 0.9f;

    public required Control _control;

    float _scale = 1;

    /// <summary>The scale that the widget was given, which the swell and the dip multiply.</summary>
    Vector3 _rest = Vector3.One;

    protected override void OnLateFrame()
    {
        var wanted =
            _control.IsPressed ? 0.95f
            : _control is { IsHovered: true, IsUsable: true } ? 1.03f
            : 1;
        // At rest the scale is left alone, for tweens to use.
        if (_scale == wanted)
            return;
        if (_scale == 1)
            _rest = Object.Transform.LocalScale;
        _scale = Maths.MoveTowards(_scale, wanted, Speed * GameTime.UnscaledDelta);
        Object.Transform.LocalScale = _rest * _scale;
    }
}
