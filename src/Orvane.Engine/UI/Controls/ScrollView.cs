namespace Orvane.Engine.UI;

/// <summary>
/// Slides its content along one axis by drag, inertia and wheel, on unscaled time. The content is anchored to the top
/// of its parent, the viewport, or to its left.
/// </summary>
public sealed class ScrollView : Control
{
    const float WheelStep = 170;
    const float GlideDecay = 3;
    const float WheelRate = 14;
    const float SpringRate = 16;
    const float OverdragShare = 0.35f;
    const float RestingSpeed = 8;
    const float RestingDistance = 0.5f;

    float _velocity;

    /// <summary>
    /// How far the wheel's notches still have to carry the content. They end exactly a step apart, however the frames
    /// fall, so that the same turn always brings the same row into view.
    /// </summary>
    float _wheelLeft;
    (float Pointer, float Offset)? _grip;

    /// <summary>Raised whenever the content has moved, by the player or by code.</summary>
    public event Action? Scrolled;

    public required RectTransform Content { get; init; }
    public Axis Axis { get; init; } = Axis.Vertical;
    public RectTransform Viewport => Content.Parent ?? RectTransform;

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition);
        set
        {
            var step = value - Offset;
            if (step == 0)
                return;
            Content.AnchoredPosition += Forward * step;
            UiSystem.Current.Stir();
            Scrolled?.Invoke();
        }
    }

    public float MaxOffset => Math.Max(0, (Content.Size - Viewport.Size)[(int)Axis]);

    /// <summary>0 at the top or left, 1 at the far end. Setting it stops any movement.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(0, MaxOffset, Offset);
        set
        {
            StopMovement();
            Offset = Maths.Clamp01(value) * MaxOffset;
        }
    }

    Vector2 Forward => Axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    public void StopMovement() => (_velocity, _wheelLeft) = (0, 0);

    protected override void OnDisable() => (_grip, _velocity, _wheelLeft) = (null, 0, 0);

    protected override void OnLateFrame()
    {
        if (_grip is null)
            Glide(GameTime.UnscaledDelta);
    }

    protected internal override void OnPress(Vector2 point) => StopMovement();

    protected internal override bool TakesDrag(Vector2 direction) =>
        Math.Abs(direction.Y) >= Math.Abs(direction.X) == (Axis == Axis.Vertical);

    protected internal override void OnDragStart(Vector2 point) =>
        (_grip, _velocity, _wheelLeft) = ((Along(Viewport.ToLocal(point)), Offset), 0, 0);

    protected internal override void OnDrag(Vector2 point)
    {
        if (_grip is not { } grip)
            return;
        var wanted = grip.Offset + Along(Viewport.ToLocal(point)) - grip.Pointer;
        var offset = float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, OverdragShare);
        if (GameTime.UnscaledDelta > 0)
            _velocity = float.Lerp(_velocity, (offset - Offset) / GameTime.UnscaledDelta, 0.4f);
        Offset = offset;
    }

    protected internal override void OnDragEnd() => _grip = null;

    protected internal override bool OnWheel(float notches)
    {
        if (MaxOffset == 0)
            return false;
        (_velocity, _wheelLeft) = (0, _wheelLeft - notches * WheelStep);
        return true;
    }

    float Along(Vector2 vector) => Vector2.Dot(vector, Forward);

    void Glide(float delta)
    {
        var inside = Math.Clamp(Offset, 0, MaxOffset);
        if (Offset != inside)
        {
            var beyond = (Offset - inside) * MathF.Exp(-SpringRate * delta);
            (Offset, _velocity) = (Math.Abs(beyond) < 0.5f ? inside : inside + beyond, 0);
        }
        else if (_wheelLeft != 0)
        {
            var left = _wheelLeft * MathF.Exp(-WheelRate * delta);
            left = Math.Abs(left) < RestingDistance ? 0 : left;
            var wanted = Offset + _wheelLeft - left;
            var offset = Math.Clamp(wanted, 0, MaxOffset);
            _wheelLeft = offset != wanted ? 0 : left;
            Offset = offset;
        }
        else if (_velocity != 0)
        {
            var kept = MathF.Exp(-GlideDecay * delta);
            var wanted = Offset + _velocity * (1 - kept) / GlideDecay;
            var offset = Math.Clamp(wanted, 0, MaxOffset);
            _velocity = offset != wanted || Math.Abs(_velocity) < RestingSpeed ? 0 : _velocity * kept;
            Offset = offset;
        }
    }
}
