namespace Orvane.Generic;

/// <summary>Shows a random share of a group of objects or, without a group, its own object by chance.</summary>
public sealed class RandomToggle : Component
{
    internal float _probability = 0;
    internal List<SceneObject> _groupToggle = [];
    internal bool _groupToggleOnEnable = true;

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
        _groupToggle.RemoveAll(static member => !member.IsAlive());
        return _groupToggle.Count > 0;
    }

    void Shuffle()
    {
        _groupToggle = [.. _groupToggle.OrderBy(static _ => Rng.Value)];
        var shown = MathF.Round(_probability * _groupToggle.Count, MidpointRounding.ToEven);
        for (var i = 0; i < _groupToggle.Count; i++)
            _groupToggle[i].SetActive(i < shown);
    }
}
