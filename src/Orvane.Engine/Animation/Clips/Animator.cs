namespace Orvane.Engine.Animation;

/// <summary>
/// Plays a controller's clips on the joints beneath its object. Parameters need no declaring and start at 0. A
/// trigger is offered to every layer at the next step, in the order of setting, and is then forgotten.
/// </summary>
public sealed partial class Animator : Component
{
    readonly Dictionary<string, float> _parameters = [];
    readonly List<string> _triggers = [];
    Skeleton? _skeleton;
    LayerPlayback[] _layers = [];
    JointPose[] _pose = [];

    /// <summary>A clip has passed one of its cues.</summary>
    public event Action<string>? Cued;

    /// <summary>A new controller starts in its first states, with the parameters as they are.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            _skeleton?.Show(_skeleton.NewPose());
            (field, _skeleton, _layers) = (value, null, []);
        }
    }

    public float Speed { get; set; } = 1;
    public int LayerCount => Controller?.Layers.Count ?? 0;

    internal bool IsListed { get; set; }

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    public void SetInt(string parameter, int value) => SetFloat(parameter, value);

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public int GetInt(string parameter) => (int)GetFloat(parameter);

    public bool GetBool(string parameter) => GetFloat(parameter) != 0;

    public void SetTrigger(string trigger)
    {
        ResetTrigger(trigger);
        _triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    public void ResetAllTriggers() => _triggers.Clear();

    /// <summary>-1 when the controller has no such layer.</summary>
    public int LayerIndex(string name)
    {
        for (var i = 0; i < LayerCount; i++)
            if (Controller!.Layers[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>A layer that the controller lacks is ignored.</summary>
    public void SetLayerWeight(int layer, float weight) => Playback(layer)?.Weight = Maths.Clamp01(weight);

    public void SetLayerWeight(string layer, float weight) => SetLayerWeight(LayerIndex(layer), weight);

    public float GetLayerWeight(int layer) => Playback(layer)?.Weight ?? 0;

    public Clip? CurrentClip(int layer = 0) => Playback(layer)?.State?.Clip;

    /// <summary>Enters the state that plays the named clip, whatever the transitions say.</summary>
    public void Play(string clip, float fade = 0)
    {
        for (var i = 0; i < LayerCount; i++)
            foreach (var state in Controller!.Layers[i].States)
                if (state.Clip.Name == clip)
                    Playback(i)?.Enter(state, fade);
    }

    /// <summary>Advances and poses the model. An enabled animator does this itself every frame.</summary>
    public void Step(float seconds)
    {
        if (Bind() is not { } skeleton)
            return;
        var layers = _layers;
        foreach (var trigger in _triggers)
        foreach (var layer in layers)
            layer.Answer(trigger);
        _triggers.Clear();
        foreach (var layer in layers)
            layer.Advance(seconds * Speed);

        // A cue's listener may have swapped the controller.
        if (skeleton != _skeleton)
            return;
        Array.Fill(_pose, JointPose.Neutral);
        for (var i = 0; i < layers.Length; i++)
            layers[i].BlendInto(_pose, i == 0 ? 1 : layers[i].ShownWeight);
        skeleton.Show(_pose);
        LookAtTarget();
    }

    internal void RaiseCue(string name) => Cued?.Invoke(name);

    protected override void OnEnable() => World.System<AnimatorSystem>().Add(this);

    LayerPlayback? Playback(int layer) => Bind() is not null && (uint)layer < _layers.Length ? _layers[layer] : null;

    Skeleton? Bind()
    {
        if (_skeleton is null && Controller is not null)
            Bind(Controller);
        return _skeleton;
    }

    void Bind(AnimatorController controller)
    {
        var skeleton = _skeleton = new Skeleton(Object, controller, LookingJoints);
        _layers = [.. controller.Layers.Select(layer => new LayerPlayback(layer, this, skeleton))];
        _pose = skeleton.NewPose();
    }
}
