namespace Orvane.Engine.Endless;

/// <summary>Lays its levels' segments end to end along +z, from its own position, keeping ahead of a lane runner.</summary>
public sealed class LevelGenerator : Component
{
    const string ExtraSequence = "Extra";

    readonly List<Segment> _track = [];
    readonly Queue<Template<Segment>> _queued = [];
    IEnumerator<(Template<Segment> Template, string Sequence)>? _upcoming;
    (Template<Segment>? Template, int Index) _special;
    Routine? _starting;
    int _laid;
    int _current = -1;

    public required LaneRunner Runner { get; init; }

    /// <summary>Played in order. A level can be added until the one before it has been laid to its end.</summary>
    public List<EndlessLevel> Levels { get; init; } = [];

    /// <summary>Without a source, segments are instantiated and destroyed.</summary>
    public ISegmentSource? Source { get; set; }

    /// <summary>Generation waits for this, such as for what the segments will ask for as they wake.</summary>
    public Func<bool> CanBegin { get; set; } = static () => true;

    /// <summary>Beyond this many, the oldest go; the segment just behind the runner always stays.</summary>
    public int MaxSegments { get; set; } = 5;

    public int GenerateAhead { get; set; } = 3;

    /// <summary>
    /// Once under way, fewer are laid while the track reaches this far ahead, so that long segments do not keep a
    /// queued one waiting.
    /// </summary>
    public float Sight { get; set; } = float.PositiveInfinity;

    /// <summary>How many of the segments ahead have their children awake.</summary>
    public int ActivateAhead { get; set; } = 3;

    /// <summary>The origin shifts when the runner enters a segment that starts beyond this z.</summary>
    public float OriginLimit { get; set; } = 2000;

    public bool IsReady { get; private set; }

    /// <summary>The segments that exist, from the oldest to the farthest ahead.</summary>
    public IReadOnlyList<Segment> Track => _track;

    /// <summary>The segment that the runner entered last.</summary>
    public Segment? Current => _current < 0 ? null : _track[_current];

    protected internal override int Order => -100;

    int Ahead => _track.Count - 1 - Math.Max(_current, 0);

    bool IsEndInSight => _track.Count == 0 || _track[^1].EndZ - Runner.Transform.Position.Z < Sight;

    /// <summary>Clears the track and lays the start of a new one, a segment a frame.</summary>
    /// <param name="special">Laid as the segment at <paramref name="specialIndex"/>, counted from 0.</param>
    public void Begin(Action? ready = null, Template<Segment>? special = null, int specialIndex = 0)
    {
        _starting?.Stop();
        _track.ForEach(Release);
        _track.Clear();
        (IsReady, _laid, _current, _special) = (false, 0, -1, (special, specialIndex));
        _upcoming = new SegmentDealer(Levels).Deal().GetEnumerator();
        _starting = StartRoutine(LayStart(ready));
    }

    /// <summary>Lays a segment at the end of the track, ahead of the level's next one.</summary>
    public void Queue(Template<Segment> segment) => _queued.Enqueue(segment);

    /// <summary>Moves the track and the runner back so that the runner is near z = 0, and announces it.</summary>
    public void ShiftOrigin()
    {
        var offset = new Vector3(0, 0, MathF.Floor(Runner.Transform.Position.Z));
        foreach (var segment in _track)
            segment.Transform.Position -= offset;
        Runner.Transform.Position -= offset;
        WorldOrigin.Announce(offset);
    }

    protected override void OnFrame()
    {
        if (!IsReady)
            return;
        EnterReached();
        while (((Ahead < GenerateAhead && IsEndInSight) || _queued.Count > 0) && LayNext()) { }
        ReleasePassed();
        WakeNear();
    }

    IEnumerator<Wait> LayStart(Action? ready)
    {
        yield return Wait.Until(CanBegin);
        while (Ahead < GenerateAhead && LayNext())
        {
            WakeNear();
            yield return Wait.NextFrame;
        }
        IsReady = true;
        ready?.Invoke();
    }

    bool LayNext()
    {
        if (_special.Template is { } special && _special.Index == _laid)
            Lay(special, ExtraSequence);
        else if (_queued.TryDequeue(out var queued))
            Lay(queued, ExtraSequence);
        else if (_upcoming!.MoveNext())
            Lay(_upcoming.Current.Template, _upcoming.Current.Sequence);
        else
            return false;
        return true;
    }

    void Lay(Template<Segment> template, string sequence)
    {
        var start = Transform.Position;
        var segment = Source?.Take(template, sequence) ?? World.Instantiate(template, Object);
        segment.Transform.Position = _track.Count == 0 ? start : start with { Z = _track[^1].EndZ };
        _track.Add(segment);
        _laid++;
    }

    void EnterReached()
    {
        while (_current + 1 < _track.Count && Runner.Transform.Position.Z >= _track[_current + 1].StartZ)
        {
            var segment = _track[++_current];
            if (segment.StartZ > OriginLimit)
                ShiftOrigin();
            segment.Enter();
        }
    }

    void ReleasePassed()
    {
        for (; _track.Count > MaxSegments && _current > 1; _current--)
        {
            Release(_track[0]);
            _track.RemoveAt(0);
        }
    }

    void WakeNear()
    {
        for (var i = 0; i < _track.Count && i <= Math.Max(_current, 0) + ActivateAhead; i++)
            if (!_track[i].IsAwake)
                _track[i].SetAwake(true);
    }

    void Release(Segment segment)
    {
        segment.SetAwake(false);
        if (Source is null)
            segment.Object.Destroy();
        else
            Source.Return(segment);
    }
}
