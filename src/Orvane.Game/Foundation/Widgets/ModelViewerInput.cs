using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Player;

namespace Orvane.Generic;

/// <summary>
/// Vorgath on a turntable, in the look being tried on: a finger dragged sideways spins him, and he keeps turning a
/// little after it lifts. Hidden, the turntable goes back to where it started.
/// </summary>
public sealed class ModelViewerInput : Component
{
    const string SKIN_SELECTED_TRIGGER = "SkinSelected";

    /// <summary>How long a prop takes to spring into his hand.</summary>
    public const float PropArrivalSeconds = 0.28f;

    public required SkinConfigEvent _skinSelectedEvent;
    public required PropConfigEvent _propSelectedEvent;
    public required GameEvent _resetAllPropsEvent;
    public required GameEvent _skinSelectedSavedEvent;
    public required Transform _modelPivot;
    public required AnimatorController _animatorController;

    /// <summary>The picture of the turntable, on which a drag must start while <see cref="_requireHitToRotate"/> holds.</summary>
    internal SceneObject? _dragSurface;

    /// <summary>Told the first time that a drag turns him: the hint that he can be turned has then done its work.</summary>
    internal Action? _onFirstTurn;
    bool _turned;
    internal bool _requireHitToRotate = true;
    internal bool _invertRotation;
    internal float _rotationSpeed = 180;
    internal float _dragSensitivity = 0.1f;
    internal bool _enableMomentum = true;
    internal float _momentumStrength = 1;
    internal float _momentumDamping = 10;
    internal float _momentumMaxSpeed = 720;

    SkinAndPropsController? _currentSkin;
    string? _currentSkinId;

    /// <summary>The props that the figure put on ahead holds, until the screen opens.</summary>
    Dictionary<PropType, Prop>? _propsAhead;

    /// <summary>The ids of the props that his hands hold now, to tell a prop newly put in a hand from one kept there.</summary>
    readonly Dictionary<PropType, string> _heldIds = [];
    int _builtInFrame = -1;
    GameManager _gameManager = null!;
    Vector2 _lastPointerPosition;
    Quaternion _initialRotation;
    bool _isDragging;
    float _yaw;
    float _yawVelocity;
    float _initialYaw;

    public static string Selected => SKIN_SELECTED_TRIGGER;

    /// <summary>The model on the turntable, while one is shown.</summary>
    public SkinAndPropsController? CurrentSkin => _currentSkin;

    public float Yaw => _yaw;

    public float YawVelocity => _yawVelocity;

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _initialRotation = _modelPivot.Rotation;
        _yaw = _initialYaw = ((_modelPivot.Euler.Y % 360) + 360) % 360;
        _skinSelectedEvent.Subscribe(SkinSelected);
        _propSelectedEvent.Subscribe(PropSelected);
        _resetAllPropsEvent.Subscribe(ResetAllProps);
        _skinSelectedSavedEvent.Subscribe(PlaySkinSelectedAnimation);
        Object.SetActive(false);
    }

    /// <summary>
    /// The screen that shows him may have put the worn look on him already, as it opened or ahead of it: he is built
    /// once, and so are his props while they are the ones chosen.
    /// </summary>
    protected override void OnEnable()
    {
        var props = _gameManager.CurrentSelectedProps;
        if (_gameManager.CurrentSelectedSkin is not { } worn || worn.Id != _currentSkinId || !_currentSkin.IsAlive())
            ShowModel(_gameManager.CurrentSelectedSkin);
        else if (_propsAhead is null || !IsSame(_propsAhead, props))
            ResetAllProps();
        _propsAhead = null;
    }

    /// <summary>
    /// For a copy built ahead and not yet alive: puts the worn look on the turntable, so that the tap that opens the
    /// screen builds no figure.
    /// </summary>
    public void DressAhead(Skin? skin, IReadOnlyDictionary<PropType, Prop> props)
    {
        ShowModel(skin, props);
        _propsAhead = _currentSkin is null ? null : new Dictionary<PropType, Prop>(props);
    }

    protected override void OnDisable() => ResetView();

    protected override void OnDestroy()
    {
        _skinSelectedEvent.Unsubscribe(SkinSelected);
        _propSelectedEvent.Unsubscribe(PropSelected);
        _resetAllPropsEvent.Unsubscribe(ResetAllProps);
        _skinSelectedSavedEvent.Unsubscribe(PlaySkinSelectedAnimation);
    }

    public void SkinSelected(Skin skin)
    {
        if (skin.Id == _currentSkinId)
            return;
        ShowModel(skin);
    }

    public void PropSelected(Prop prop) => _currentSkin?.UpdateProp(prop);

    /// <summary>
    /// Puts in his hands just these props, whatever he held before. A prop that was not in its hand springs into it, so
    /// that it is seen to arrive in the moment that its name is shown.
    /// </summary>
    public void ShowProps(IReadOnlyDictionary<PropType, Prop> props)
    {
        if (_currentSkin is not { } figure)
            return;
        figure.UpdateAllProps(props);
        // A figure built in this frame, as for another skin, comes with what it holds.
        if (_builtInFrame != GameTime.Frame)
            foreach (var (hand, prop) in props)
                if (_heldIds.GetValueOrDefault(hand) != prop.Id && figure.HeldIn(hand) is { } arrived)
                    SpringIn(arrived);
        RememberHeld(props);
    }

    static void SpringIn(SceneObject prop)
    {
        var size = prop.Transform.LocalScale;
        prop.Transform.LocalScale = size * 0.25f;
        prop.Animate(Motions.ScaleTo(size), PropArrivalSeconds, Ease.OutBack);
    }

    void RememberHeld(IReadOnlyDictionary<PropType, Prop> props)
    {
        _heldIds.Clear();
        foreach (var (hand, prop) in props)
            _heldIds[hand] = prop.Id;
    }

    public void ResetAllProps()
    {
        _currentSkin?.UpdateAllProps(_gameManager.CurrentSelectedProps);
        RememberHeld(_gameManager.CurrentSelectedProps);
    }

    public void PlaySkinSelectedAnimation() => _currentSkin?.Animator.SetTrigger(SKIN_SELECTED_TRIGGER);

    public void ResetView()
    {
        _yawVelocity = 0;
        _modelPivot.Rotation = _initialRotation;
        _yaw = _initialYaw;
        ApplyRotation();
    }

    protected override void OnFrame()
    {
        if (!_modelPivot.IsAlive())
            return;
        var dt = GameTime.UnscaledDelta;
        ReadFinger(PlayerInput.Current, dt);
        if (_enableMomentum && !_isDragging)
            Coast(dt);
        ApplyRotation();
    }

    void ReadFinger(PlayerInput input, float dt)
    {
        switch (input.Finger)
        {
            case FingerPhase.Began when CanStartDrag(input.Position):
                (_isDragging, _lastPointerPosition, _yawVelocity) = (true, input.Position, 0);
                break;
            case FingerPhase.Held when _isDragging && input.Position != _lastPointerPosition:
                var dx = input.Position.X - _lastPointerPosition.X;
                _lastPointerPosition = input.Position;
                var step = _rotationSpeed * _dragSensitivity * dt * (_invertRotation ? dx : -dx);
                _yaw += step;
                if (!_turned && step != 0)
                {
                    _turned = true;
                    _onFirstTurn?.Invoke();
                }
                _yawVelocity += (_momentumStrength * step / Math.Max(dt, 0.0001f) - _yawVelocity) * 0.6f;
                _yawVelocity = Math.Clamp(_yawVelocity, -_momentumMaxSpeed, _momentumMaxSpeed);
                break;
            case FingerPhase.Ended or FingerPhase.Cancelled or FingerPhase.Up:
                _isDragging = false;
                break;
        }
    }

    bool CanStartDrag(Vector2 pixels)
    {
        if (!_requireHitToRotate)
            return true;
        return _dragSurface is { } surface && UiSystem.Current.HitTest(pixels) is { } hit && hit.IsInside(surface);
    }

    void Coast(float dt)
    {
        if (Math.Abs(_yawVelocity) < 0.01f)
        {
            _yawVelocity = 0;
            return;
        }
        _yaw += _yawVelocity * dt;
        _yawVelocity *= MathF.Exp(-_momentumDamping * dt);
    }

    void ApplyRotation() => _modelPivot.Rotation = Rotations.Euler(0, _yaw, 0);

    void ShowModel(Skin? skin) => ShowModel(skin, _gameManager.CurrentSelectedProps);

    void ShowModel(Skin? skin, IReadOnlyDictionary<PropType, Prop> props)
    {
        if (_currentSkin.IsAlive())
            _currentSkin.Object.Destroy();
        (_currentSkin, _currentSkinId) = (null, null);
        if (skin?.AddressableLoadedPrefab?.Object is not { } template)
            return;
        var model = World.Instantiate(template, _modelPivot.Object);
        _currentSkinId = skin.Id;
        _currentSkin = model.Get<SkinAndPropsController>();
        _currentSkin?.ReplaceAnimatorController(_animatorController);
        _currentSkin?.UpdateAllProps(props);
        RememberHeld(props);
        _builtInFrame = GameTime.Frame;
    }

    static bool IsSame(IReadOnlyDictionary<PropType, Prop> held, IReadOnlyDictionary<PropType, Prop> chosen) =>
        held.Count == chosen.Count
        && held.All(pair => chosen.TryGetValue(pair.Key, out var prop) && prop.Id == pair.Value.Id);
}
