namespace Orvane.Engine.UI;

/// <summary>
/// A line of text that the player types into. A press focuses it and places the caret, a drag selects, a second
/// press soon after selects a word. The focused field takes the keyboard: Tab and Shift+Tab go to the next and the
/// previous field of the same tree, Enter submits. A text wider than the field scrolls to keep the caret in sight.
/// </summary>
public sealed class TextField : Control
{
    /// <summary>Two presses this close in time, and about one place apart, select a word.</summary>
    const float DoublePressSeconds = 0.4f;

    const float BlinkSeconds = 1.06f;
    const char Dot = '\u2022';

    static TextField() => StaticState.OnReset(() => Focused = null);

    readonly EditableText _edit = new();
    bool _isDirty = true;
    bool _wasPressedThisFrame;
    float _scroll;
    float _room = -1;
    float _blinkFrom;
    float _lastPressTime = float.NegativeInfinity;
    int _lastPressIndex = -1;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>The text as it is shown: plain, left-aligned, unwrapped, inside <see cref="Line"/>.</summary>
    public required Label Shown { get; init; }

    /// <summary>The strip that holds the shown text, caret and selection, anchored at the left of the viewport's height.</summary>
    public required RectTransform Line { get; init; }

    /// <summary>The part of the field that the text shows through, clipped.</summary>
    public required RectTransform Viewport { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    public Image? Caret { get; init; }
    public Image? Selection { get; init; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public SceneObject? FocusRing { get; init; }

    /// <summary>Raised when the player changes the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => _edit.Text;
        set
        {
            _edit.Text = value;
            _isDirty = true;
        }
    }

    public TextContent ContentType
    {
        get;
        set
        {
            field = value;
            (_edit.IsMasked, _edit.AllowsBlanks) = (value == TextContent.Password, value != TextContent.EmailAddress);
            Text = _edit.Text;
        }
    }

    /// <summary>The most characters that the field takes; 0 for no limit.</summary>
    public int MaxLength
    {
        get => _edit.MaxLength;
        set
        {
            _edit.MaxLength = Math.Max(0, value);
            Text = _edit.Text;
        }
    }

    public bool IsFocused => Focused == this;

    /// <summary>The caret and the selection, for what the field shows and for tests.</summary>
    public EditableText Editing => _edit;

    public void Focus()
    {
        if (IsFocused)
            return;
        Focused?.Blur();
        Focused = this;
        PlayerInput.Current.IsTyping = true;
        (_blinkFrom, _isDirty) = (GameTime.UnscaledNow, true);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        Focused = null;
        PlayerInput.Current.IsTyping = false;
        _isDirty = true;
    }

    /// <summary>Selects the whole text and takes the keyboard.</summary>
    public void SelectAll()
    {
        Focus();
        _edit.Apply(new Keystroke(TextKey.SelectAll));
        _isDirty = true;
    }

    /// <summary>The place in the text nearest to a point of interface space.</summary>
    public int IndexAt(Vector2 point)
    {
        var x = Line.ToLocal(point).X - Line.Rect.X;
        var (best, bestDistance) = (0, float.PositiveInfinity);
        for (var index = 0; index <= Text.Length; index++)
        {
            if (index > 0 && index < Text.Length && char.IsSurrogatePair(Text[index - 1], Text[index]))
                continue;
            var distance = Math.Abs(XOf(index) - x);
            if (distance < bestDistance)
                (best, bestDistance) = (index, distance);
        }
        return best;
    }

    /// <summary>How far from the start of the line the place in the text is shown.</summary>
    public float XOf(int index)
    {
        var before = Text.AsSpan(0, Math.Clamp(index, 0, Text.Length));
        if (!_edit.IsMasked)
            return Shown.Font.Advance(before, Shown.Size);
        var count = 0;
        foreach (var _ in before.EnumerateRunes())
            count++;
        return count * Shown.Font.Advance([Dot], Shown.Size);
    }

    protected internal override void OnPress(Vector2 point)
    {
        var (index, now) = (IndexAt(point), GameTime.UnscaledNow);
        var isDouble = IsFocused && now - _lastPressTime < DoublePressSeconds && Math.Abs(index - _lastPressIndex) <= 1;
        Focus();
        if (isDouble)
            _edit.SelectWordAt(index);
        else
            _edit.MoveTo(index);
        (_lastPressTime, _lastPressIndex) = (isDouble ? float.NegativeInfinity : now, index);
        (_wasPressedThisFrame, _blinkFrom, _isDirty) = (true, now, true);
    }

    protected internal override bool TakesDrag(Vector2 direction) => Math.Abs(direction.X) >= Math.Abs(direction.Y);

    protected internal override void OnDrag(Vector2 point)
    {
        _edit.MoveTo(IndexAt(point), extend: true);
        (_blinkFrom, _isDirty) = (GameTime.UnscaledNow, true);
    }

    protected override void OnFrame()
    {
        var pressedHere = _wasPressedThisFrame;
        _wasPressedThisFrame = false;
        if (!IsFocused)
            return;
        var input = PlayerInput.Current;
        if (!IsUsable || (input.Finger == FingerPhase.Began && !pressedHere))
        {
            Blur();
            return;
        }
        while (IsFocused && input.TryTakeKeystroke(out var key))
            Type(key);
    }

    protected override void OnLateFrame()
    {
        // The field may be laid out anew, as when its dialog first settles, which moves where the line must scroll to.
        if (_isDirty || Viewport.Rect.Width != _room)
            ShowEditing();
        if (Caret is not null)
            Caret.Enabled =
                IsFocused
                && !_edit.HasSelection
                && (GameTime.UnscaledNow - _blinkFrom) % BlinkSeconds < BlinkSeconds / 2;
    }

    protected override void OnDisable() => Blur();

    void Type(Keystroke key)
    {
        (_blinkFrom, _isDirty) = (GameTime.UnscaledNow, true);
        switch (key.Key)
        {
            case TextKey.Tab:
                FocusNext(key.HasShift ? -1 : 1);
                break;
            case TextKey.Enter:
                Submitted?.Invoke(Text);
                break;
            default:
                if (_edit.Apply(key))
                    Changed?.Invoke(Text);
                break;
        }
    }

    void FocusNext(int step)
    {
        var fields = Object.Root.GetAllInChildren<TextField>().FindAll(field => field == this || field.IsUsable);
        if (fields.Count < 2)
            return;
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        next._edit.MoveTo(next.Text.Length);
    }

    void ShowEditing()
    {
        _isDirty = false;
        Shown.SetText(_edit.IsMasked ? new string(Dot, CountRunes(Text)) : Text);
        Placeholder?.Enabled = Text.Length == 0;
        FocusRing?.SetActive(IsFocused);
        var caretWidth = Caret?.RectTransform.SizeDelta.X ?? 0;
        var (width, room) = (XOf(Text.Length) + caretWidth, _room = Viewport.Rect.Width);
        ScrollTo(XOf(_edit.Caret), width, room, caretWidth);
        Line.SizeDelta = Line.SizeDelta with { X = Math.Max(width, room) };
        Line.AnchoredPosition = new Vector2(-_scroll, 0);
        Caret?.RectTransform.AnchoredPosition = new Vector2(XOf(_edit.Caret), 0);
        if (Selection is null)
            return;
        Selection.Enabled = IsFocused && _edit.HasSelection;
        var (from, to) = (XOf(_edit.SelectionStart), XOf(_edit.SelectionEnd));
        Selection.RectTransform.AnchoredPosition = new Vector2(from, 0);
        Selection.RectTransform.SizeDelta = Selection.RectTransform.SizeDelta with { X = to - from };
    }

    /// <summary>Keeps the caret in sight, and no more of the line's end out of it than need be.</summary>
    void ScrollTo(float caret, float width, float room, float caretWidth)
    {
        if (caret - _scroll > room - caretWidth)
            _scroll = caret - room + caretWidth;
        if (caret < _scroll)
            _scroll = caret;
        _scroll = Math.Clamp(_scroll, 0, Math.Max(0, width - room));
    }

    static int CountRunes(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return count;
    }
}
