namespace Orvane.Engine.Endless;

/// <summary>
/// The root of a stretch of track that runs from its own origin along +z. Its children sleep until the generator has
/// placed it, so a child that something else switches on and off belongs one level further down.
/// </summary>
public sealed class Segment(float length) : Component
{
    SceneObject[]? _contents;

    /// <summary>The lane runner has reached the segment.</summary>
    public event Action? Entered;

    public float Length => length;
    public float StartZ => Transform.Position.Z;
    public float EndZ => StartZ + Length;
    public bool IsAwake { get; private set; }

    internal void SetAwake(bool awake)
    {
        _contents ??= [.. Object.Children.Where(child => child.IsActive)];
        IsAwake = awake;
        foreach (var child in _contents)
            child.SetActive(awake);
    }

    internal void Enter() => Entered?.Invoke();

    protected override void OnCreate() => SetAwake(false);
}
