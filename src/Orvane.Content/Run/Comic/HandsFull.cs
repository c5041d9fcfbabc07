using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>
/// Shown in a hand, it comes out with a flourish and has the hand tuck away whatever else it holds, which shrinks into
/// the palm rather than vanish; hidden again, it gives the hand back what it held, which swells back into place.
/// </summary>
sealed class HandsFull : Component
{
    public const float TuckSeconds = 0.2f;
    public const float ReturnSeconds = 0.3f;

    /// <summary>Played where the hand tucks away what it held, and again where it brings it back.</summary>
    internal Action? _onSwap;

    /// <summary>What the hand held before this came out, at the size that each was held at.</summary>
    readonly Dictionary<SceneObject, (Vector3 Size, Tween Tucking)> _tucked = [];

    /// <summary>What is still swelling back into the hand, with the size that it swells to.</summary>
    readonly Dictionary<SceneObject, (Vector3 Size, Tween Returning)> _returning = [];
    Vector3 _size;

    protected override void OnCreate() => _size = Object.Transform.LocalScale;

    protected override void OnEnable()
    {
        if (Object.Parent is not { } hand)
            return;
        Object.Transform.LocalScale = _size * 0.2f;
        Object.Animate(Motions.ScaleTo(_size), TuckSeconds, Ease.OutBack);
        foreach (var held in hand.Children)
            if (held != Object && held.IsActive && !_tucked.ContainsKey(held))
                Tuck(held);
        if (_tucked.Count > 0)
            _onSwap?.Invoke();
    }

    protected override void OnDisable()
    {
        if (_tucked.Count > 0)
            _onSwap?.Invoke();
        foreach (var (held, (size, tucking)) in _tucked)
        {
            tucking.Kill();
            if (held.IsAlive())
                Return(held, size);
        }
        _tucked.Clear();
    }

    void Tuck(SceneObject held)
    {
        // Out again before it has swollen back, it is still held at the size that it was given back at.
        var size = held.Transform.LocalScale;
        if (_returning.Remove(held, out var returning))
        {
            returning.Returning.Kill();
            size = returning.Size;
        }
        var tucking = held.Animate(Motions.ScaleTo(size * 0.05f), TuckSeconds, Ease.InBack);
        tucking.Completed = () => held.SetActive(false);
        _tucked[held] = (size, tucking);
    }

    void Return(SceneObject held, Vector3 size)
    {
        held.SetActive(true);
        var returning = held.Animate(Motions.ScaleTo(size), ReturnSeconds, Ease.OutBack);
        returning.Completed = () => _returning.Remove(held);
        _returning[held] = (size, returning);
    }
}
