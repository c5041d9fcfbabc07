namespace Orvane.Engine.Physics;

/// <summary>
/// Finds the colliders near a box. The world is a long strip along z, so a vectorised scan of their z ranges beats a
/// tree: it takes under a microsecond for thousands, and moving all of them at once costs no rebuilding.
/// </summary>
sealed class ColliderIndex
{
    const int InitialCapacity = 256;

    readonly List<Collider> _colliders = [];
    readonly List<Collider> _stale = [];
    Bounds[] _bounds = new Bounds[InitialCapacity];
    float[] _nearZ = new float[InitialCapacity];
    float[] _farZ = new float[InitialCapacity];

    public void Add(Collider collider)
    {
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        if (_colliders.Count <= _bounds.Length)
            return;
        Array.Resize(ref _bounds, _bounds.Length * 2);
        Array.Resize(ref _nearZ, _bounds.Length);
        Array.Resize(ref _farZ, _bounds.Length);
    }

    public void Remove(Collider collider)
    {
        var last = _colliders[^1];
        _colliders[collider.Slot] = last;
        Store(collider.Slot, _bounds[last.Slot]);
        last.Slot = collider.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
    }

    public void NoteStale(Collider collider) => _stale.Add(collider);

    /// <summary>Takes in every move and change of size since the last call.</summary>
    public void Update()
    {
        if (_stale.Count == 0)
            return;
        foreach (var collider in _stale)
        {
            collider.CatchUp();
            if (collider.IsRunning)
                Store(collider.Slot, collider.Bounds);
        }
        _stale.Clear();
    }

    /// <summary>Replaces the list's content with the colliders whose bounds overlap the region.</summary>
    public void Collect(Bounds region, LayerMask layers, List<Collider> found)
    {
        Update();
        found.Clear();
        var width = Vector<float>.Count;
        var (from, to) = (new Vector<float>(region.Min.Z), new Vector<float>(region.Max.Z));
        for (var block = 0; block < _colliders.Count; block += width)
        {
            var inRange =
                Vector.LessThanOrEqual(new Vector<float>(_nearZ, block), to)
                & Vector.GreaterThanOrEqual(new Vector<float>(_farZ, block), from);
            if (inRange == Vector<int>.Zero)
                continue;
            for (var slot = block; slot < Math.Min(block + width, _colliders.Count); slot++)
                if (_bounds[slot].Overlaps(region) && layers.Contains(_colliders[slot].Object.Layer))
                    found.Add(_colliders[slot]);
        }
    }

    /// <summary>The region that a shape passes through on a straight move, with a margin all round.</summary>
    public static Bounds RegionOf(in ConvexShape shape, Vector3 move, float margin)
    {
        var bounds = shape.Bounds;
        return new Bounds(
            bounds.Min + Vector3.Min(move, Vector3.Zero) - new Vector3(margin),
            bounds.Max + Vector3.Max(move, Vector3.Zero) + new Vector3(margin)
        );
    }

    void Store(int slot, Bounds bounds) =>
        (_bounds[slot], _nearZ[slot], _farZ[slot]) = (bounds, bounds.Min.Z, bounds.Max.Z);
}
