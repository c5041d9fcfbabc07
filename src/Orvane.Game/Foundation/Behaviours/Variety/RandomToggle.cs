namespace Orvane.Generic;

/// <summary>Shows a random share of a group of objects or, without a group, its own object by chance.</summary>
public sealed class RandomToggle : Component
{
    internal float _probability = 0;
    internal SceneObject[] _groupToggle = [];
    internal bool _groupToggleOnEnable = true;

    /// <summary>The draw behind each member's place, kept so that a pooled prop reshuffles without allocating.</summary>
    float[] _keys = [];

    protected override void OnEnable()
    {
        if (HasGroup() && _groupToggleOnEnable)
            Shuffle();
    }

    protected override void OnFirstFrame()
    {
        if (HasGroup())
            Shuffle();
        else if (Rng.Value > _probability)
            Object.SetActive(false);
    }

    bool HasGroup()
    {
        if (Array.Exists(_groupToggle, static member => !member.IsAlive()))
            _groupToggle = Array.FindAll(_groupToggle, static member => member.IsAlive());
        return _groupToggle.Length > 0;
    }

    void Shuffle()
    {
        if (_keys.Length != _groupToggle.Length)
            _keys = new float[_groupToggle.Length];
        for (var i = 0; i < _keys.Length; i++)
            _keys[i] = Rng.Value;
        Array.Sort(_keys, _groupToggle);
        var shown = MathF.Round(_probability * _groupToggle.Length, MidpointRounding.ToEven);
        for (var i = 0; i < _groupToggle.Length; i++)
            _groupToggle[i].SetActive(i < shown);
    }
}
