namespace Orvane.Engine;

/// <summary>
/// This frame's keys and pointer. The mouse is one finger; its position is in pixels from the bottom-left corner of
/// the game's area. What is fed in is played back one change a frame, so a click shorter than a frame is not lost.
/// </summary>
public sealed class PlayerInput : WorldSystem
{
    readonly Queue<(FingerPhase Phase, Vector2 Position)> _fingerChanges = [];
    readonly Queue<Key> _keys = [];
    readonly List<Keystroke> _pendingTyping = [];
    readonly Queue<Keystroke> _typing = [];
    Vector2 _latestPosition = new(-1, -1);
    float _pendingWheel;
    Key? _key;
    bool _isKeyIgnored;

    public static PlayerInput Current => World.System<PlayerInput>();

    public FingerPhase Finger { get; private set; }
    public Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>Notches turned this frame; positive is away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>Keys are dropped while something modal covers the game.</summary>
    public bool IgnoresKeys { get; set; }

    /// <summary>
    /// Set while a text field has the keyboard: the game's keys are then dropped, all but the back key, so that typing
    /// a letter does nothing else.
    /// </summary>
    public bool IsTyping { get; set; }

    /// <summary>
    /// Takes the next keystroke for whatever is being typed into. What one field leaves, as after a Tab, goes to the
    /// next one, this frame or the next.
    /// </summary>
    public bool TryTakeKeystroke(out Keystroke keystroke) => _typing.TryDequeue(out keystroke);

    public bool IsFingerDown => Finger is FingerPhase.Began or FingerPhase.Held;

    /// <summary>Whether any key came this frame, whoever takes it.</summary>
    public bool IsKeyDown => _key is not null;

    protected internal override int Order => int.MinValue;

    public bool WasPressed(Key key) => _key == key && !_isKeyIgnored;

    /// <summary>Also while keys are ignored: for what answers the modal thing itself, such as the back key.</summary>
    public bool WasPressedUnderModal(Key key) => _key == key;

    public void FeedKey(Key key) => _keys.Enqueue(key);

    public void FeedKeystroke(Keystroke keystroke) => _pendingTyping.Add(keystroke);

    public void FeedMove(Vector2 position) => _latestPosition = position;

    public void FeedPress() => _fingerChanges.Enqueue((FingerPhase.Began, _latestPosition));

    public void FeedRelease() => _fingerChanges.Enqueue((FingerPhase.Ended, _latestPosition));

    public void FeedCancel() => _fingerChanges.Enqueue((FingerPhase.Cancelled, _latestPosition));

    public void FeedWheel(float notches) => _pendingWheel += notches;

    protected internal override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            return;
        (_key, _isKeyIgnored) = (_keys.TryDequeue(out var key) ? key : null, IgnoresKeys);
        if (IsTyping && _key != Key.Escape)
            _key = null;
        if (!IsTyping)
            _typing.Clear();
        foreach (var keystroke in _pendingTyping)
            _typing.Enqueue(keystroke);
        _pendingTyping.Clear();
        (Wheel, _pendingWheel) = (_pendingWheel, 0);
        (Finger, Position) = NextFinger();
    }

    (FingerPhase, Vector2) NextFinger()
    {
        while (_fingerChanges.TryPeek(out var change))
        {
            // A flick is held for one frame where it ends, so that its travel is seen before its release.
            if (IsFingerDown && change.Phase == FingerPhase.Ended && change.Position != Position)
                return (FingerPhase.Held, change.Position);
            _fingerChanges.Dequeue();
            if (IsFingerDown != (change.Phase == FingerPhase.Began))
                return change;
        }
        return (IsFingerDown ? FingerPhase.Held : FingerPhase.Up, _latestPosition);
    }
}
