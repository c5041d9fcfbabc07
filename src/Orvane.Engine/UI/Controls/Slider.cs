namespace Orvane.Engine.UI;

/// <summary>A value between two ends, shown from left to right. One that is not interactable is a bar.</summary>
public sealed class Slider : Control
{
    float _value;

    public event Action<float>? ValueChanged;

    /// <summary>Filled as far as the value reaches.</summary>
    public Image? Fill { get; init; }

    /// <summary>Anchored at the value's place in its parent, which is the track that the pointer moves along.</summary>
    public RectTransform? Handle { get; init; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value's place between the ends, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(MinValue, MaxValue, _value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetSilently(float value)
    {
        value = float.IsNaN(value) ? MinValue : value;
        _value = Math.Max(MinValue, Math.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));
        Fill?.FillAmount = Fraction;
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }

    public void RemoveAllListeners() => ValueChanged = null;

    protected override void OnCreate() => SetSilently(_value);

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override bool TakesDrag(Vector2 direction) => true;

    protected internal override void OnDrag(Vector2 point)
    {
        var track = Handle?.Parent ?? RectTransform;
        Fraction = Maths.InverseLerp(track.Rect.X, track.Rect.Max.X, track.ToLocal(point).X);
    }
}
