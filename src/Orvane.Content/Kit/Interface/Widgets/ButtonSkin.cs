using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>Makes a slab button sink under a press, brighten under the pointer and turn grey when it is off.</summary>
public sealed class ButtonSkin : Component
{
    /// <summary>How high the face stands above the button's base.</summary>
    internal const float Depth = 14;

    const float ShadowHeight = 8;
    const float Travel = 10;
    const float Response = 16;

    /// <summary>Brief locks, as against a double tap, should not flash grey.</summary>
    const float GreyDelay = 0.15f;

    public required Button _button;
    public required RectTransform _face;
    public required Image _body;
    public required Image _top;
    public required Image _glow;
    public required CanvasGroup _content;

    float _sink;
    float _light;
    float _timeOff;
    Color _shown;

    public ButtonLook Look { get; set; }

    /// <summary>For a button whose locks are waits that the player should see, not brief ones.</summary>
    internal bool GreysAtOnce { get; set; }

    /// <summary>
    /// For a button that is off because something is on its way, as a payment that has not cleared: it sinks into a
    /// dark slot at once, its words in full so that they say what it waits for.
    /// </summary>
    internal bool Waiting { get; set; }

    internal Color Color => ColorOf(Look);

    internal static Color ColorOf(ButtonLook look) =>
        look switch
        {
            ButtonLook.Primary => Theme.Ember,
            ButtonLook.Secondary => Theme.Plum,
            ButtonLook.Danger => Theme.Crimson,
            ButtonLook.Reward => Theme.Gold,
            ButtonLook.Magic => Theme.Magic.Shaded(0.86f),
            _ => Color.Lerp(Theme.Raised, Theme.Plum, 0.25f),
        };

    protected override void OnEnable()
    {
        (_sink, _light, _timeOff) = (0, 0, _button.Interactable ? 0 : GreyDelay);
        Show();
    }

    protected override void OnLateFrame()
    {
        var step = Response * GameTime.UnscaledDelta;
        _sink = _button.IsPressed ? 1 : Maths.MoveTowards(_sink, 0, step);
        _light = Maths.MoveTowards(_light, _button.IsHovered && _button.IsUsable ? 1 : 0, step);
        _timeOff = _button.Interactable ? 0 : _timeOff + GameTime.UnscaledDelta;
        Show();
    }

    void Show()
    {
        const float Rim = Theme.OutlineWidth;
        _face.AnchoredPosition = new Vector2(0, -Travel * _sink);
        _body.Inset(new Insets(-Rim, -Rim, -Rim, -(Rim + Depth + ShadowHeight - Travel * _sink)));
        _glow.Alpha = 0.18f * _light * (1 - _sink);

        var isWaiting = Waiting && !_button.Interactable;
        var isOff = !_button.Interactable && (GreysAtOnce || _timeOff >= GreyDelay) && !isWaiting;
        _content.Alpha = isOff ? 0.6f : 1;
        var color =
            isWaiting ? Theme.Ink.Lit(0.12f)
            : isOff ? Theme.Disabled
            : Color;
        if (color != _shown)
            (_shown, _body.Sprite, _top.Sprite) = (color, Surfaces.ButtonBody(color), Surfaces.ButtonFace(color));
    }
}
