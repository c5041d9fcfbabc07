namespace Orvane.Engine;

/// <summary>
/// This frame's keys and pointer. The mouse is one finger; its position is in pixels from the bottom-left corner of
/// the game's area. What is fed in is played back one change a frame, so a click shorter than a frame is not lost.
/// Keystrokes and the finger's changes keep the order they were fed in: what was typed before a press reaches the
/// field that had the keyboard then, a frame ahead of the press, and what was typed after it comes the frame after.
/// </summary>
public sealed class PlayerInput : WorldSystem
{
    readonly Queue<FingerChange> _fingerChanges = [];
    readonly Queue<Key> _keys = [];
    readonly Queue<Keystroke> _pendingTyping = [];
    readonly Queue<Keystroke> _typing = [];
    Vector2 _latestPosition = new(-1, -1);
    float _pendingWheel;
    long _keystrokesFed;
    long _keystrokesPlayed;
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

    public void FeedKeystroke(Keystroke keystroke)
    {
        _pendingTyping.Enqueue(keystroke);
        _keystrokesFed++;
    }

    public void FeedMove(Vector2 position) => _latestPosition = position;

    public void FeedPress() => FeedFinger(FingerPhase.Began);

    public void FeedRelease() => FeedFinger(FingerPhase.Ended);

    public void FeedCancel() => FeedFinger(FingerPhase.Cancelled);

    void FeedFinger(FingerPhase phase) => _fingerChanges.Enqueue(new(phase, _latestPosition, _keystrokesFed));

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
        (Wheel, _pendingWheel) = (_pendingWheel, 0);
        (Finger, Position, var changed) = NextFinger();
        // A frame that plays a press or a release types nothing: the keyboard may be changing hands in it.
        if (!changed)
            PlayKeystrokes(_fingerChanges.TryPeek(out var next) ? next.KeystrokesBefore : _keystrokesFed);
    }

    void PlayKeystrokes(long until)
    {
        for (; _keystrokesPlayed < until && _pendingTyping.TryDequeue(out var keystroke); _keystrokesPlayed++)
            _typing.Enqueue(keystroke);
    }

    (FingerPhase, Vector2, bool Changed) NextFinger()
    {
        while (_fingerChanges.TryPeek(out var change))
        {
            // What was typed before the change goes first.
            if (change.KeystrokesBefore > _keystrokesPlayed)
                break;
            // A flick is held for one frame where it ends, so that its travel is seen before its release.
            if (IsFingerDown && change.Phase == FingerPhase.Ended && change.Position != Position)
                return (FingerPhase.Held, change.Position, false);
            _fingerChanges.Dequeue();
            if (IsFingerDown != (change.Phase == FingerPhase.Began))
                return (change.Phase, change.Position, true);
        }
        return (IsFingerDown ? FingerPhase.Held : FingerPhase.Up, _latestPosition, false);
    }

    /// <param name="KeystrokesBefore">How many keystrokes had been fed before this change.</param>
    readonly record struct FingerChange(FingerPhase Phase, Vector2 Position, long KeystrokesBefore);
}
