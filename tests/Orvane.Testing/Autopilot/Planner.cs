namespace Orvane.Testing;

/// <summary>Keeps a list of moves that gets a <see cref="Ghost"/> to the end of the forecast, each as late as is safe.</summary>
sealed class Planner
{
    /// <summary>Physics steps between two moments at which a move is considered.</summary>
    const int Stride = 2;

    /// <summary>A plan is kept until it has less than this share of the berth that it was made with.</summary>
    const float Tolerance = 0.6f;

    /// <summary>In metres. The widest that leaves a way through is used.</summary>
    static readonly float[] Berths = [1.5f, 0.7f, 0.25f, 0];
    static readonly Move[] Moves = Enum.GetValues<Move>();

    readonly List<(int Step, Move Move)> _plan = [];
    readonly List<(int Step, Move Move)> _trying = [];
    readonly HashSet<(int Likeness, int Wait)> _deadEnds = [];
    float _berth = Berths[0];
    int _farthest;
    int _now;
    int _pause;

    public bool IsDue(int step) => _plan.Count > 0 && _plan[0].Step <= step;

    public Move Take()
    {
        var move = _plan[0].Move;
        _plan.RemoveAt(0);
        return move;
    }

    /// <summary>Where there is no way through, settles for the plan that lasts longest.</summary>
    /// <param name="now">The number of the physics step at which the ghost stands.</param>
    /// <param name="wait">How many steps must pass before the first move.</param>
    /// <param name="pause">How many must pass between two moves.</param>
    public void Revise(Ghost ghost, int now, int wait, int pause)
    {
        (_now, _pause) = (now, pause);
        if (StillWorks(ghost, wait))
            return;
        _plan.Clear();
        foreach (var berth in Berths)
        {
            (_berth, _farthest) = (berth, 0);
            _deadEnds.Clear();
            _trying.Clear();
            if (Search(ghost, wait))
                return;
        }
    }

    bool StillWorks(Ghost ghost, int wait)
    {
        var berth = _plan.Count == 0 ? Berths[0] * Tolerance : _berth * Tolerance;
        for (var next = 0; !ghost.IsThrough; )
        {
            if (next < _plan.Count && ghost.Step >= Math.Max(wait, _plan[next].Step - _now))
            {
                if (!ghost.TryMake(_plan[next++].Move, berth))
                    return false;
                wait = ghost.Step + _pause;
            }
            if (!ghost.TryAdvance(berth))
                return false;
        }
        return true;
    }

    bool Search(Ghost ghost, int wait)
    {
        if (ghost.Step > _farthest || ghost.IsThrough)
        {
            _farthest = ghost.Step;
            _plan.Clear();
            _plan.AddRange(_trying);
        }
        if (ghost.IsThrough)
            return true;
        if (!_deadEnds.Add((ghost.Likeness, Math.Max(0, wait - ghost.Step))))
            return false;
        if (RunOn(ghost, wait))
            return true;
        if (ghost.Step < wait)
            return false;

        foreach (var move in Moves)
        {
            var moved = ghost;
            if (!moved.TryMake(move, _berth))
                continue;
            _trying.Add((_now + ghost.Step, move));
            if (RunOn(moved, ghost.Step + _pause))
                return true;
            _trying.RemoveAt(_trying.Count - 1);
        }
        return false;
    }

    bool RunOn(Ghost ghost, int wait)
    {
        do
        {
            if (!ghost.TryAdvance(_berth))
                return false;
        } while (!ghost.IsThrough && ghost.Step != wait && (ghost.Step < wait || ghost.Step % Stride != 0));
        return Search(ghost, wait);
    }
}
