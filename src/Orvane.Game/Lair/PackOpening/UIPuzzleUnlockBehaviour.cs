/*
 * Sizes a background and the piece images over it from one locked picture, then reveals pieces by
 * switching their objects on. Nothing here switches a piece off again, so a piece has to start
 * inactive for its reveal to be seen. FadeAndDestroy ends it all, fading the canvas group while
 * the object's delayed destruction runs.
 */
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>An item's picture cut into pieces, shown one piece or all at once, that fades away when it has been seen.</summary>
public sealed class UIPuzzleUnlockBehaviour : Component
{
    public required RectTransform _parentRect;
    internal int _gridWidth = 2;
    internal int _gridHeight = 2;
    internal Sprite? _lockedTexture;
    internal Sprite? _unlockedTexture;
    public required Image _background;
    public required Image[] _pieces;
    internal float _fadeOutTime = 0.5f;
    public required CanvasGroup _canvasGroup;

    /// <summary>The pieces take an equal share of the locked picture's size, each.</summary>
    public void UpdateSpriteSize(Sprite? newTexture, Sprite? newLockedTexture)
    {
        // Without a locked picture the background and the pieces shrink to zero size, even when
        // newTexture is given.
        var size = newLockedTexture?.Size ?? Vector2.Zero;
        _parentRect.SizeDelta = size;
        _background.Object.Require<RectTransform>().SizeDelta = size;
        _background.Sprite = newLockedTexture;
        // A 512 by 256 picture on a 2 by 2 grid gives pieces of 256 by 128; a grid side of 0
        // counts as 1.
        var piece = new Vector2(size.X / Math.Max(1, _gridWidth), size.Y / Math.Max(1, _gridHeight));
        foreach (var image in _pieces)
        {
            image.Sprite = newTexture;
            image.Object.Require<RectTransform>().SizeDelta = piece;
        }
    }

    public void ShowUnlockedPieces()
    {
        foreach (var image in _pieces)
            image.Object.SetActive(true);
    }

    public void ShowUnlockedPiece(int index)
    {
        if (index >= 0 && index < _pieces.Length)
            _pieces[index].Object.SetActive(true);
    }

    public void FadeAndDestroy()
    {
        Object.Destroy(_fadeOutTime);
        StartRoutine(FadeOut());
    }

    IEnumerator<Wait> FadeOut()
    {
        // The loop has no end of its own: it relies on the destruction that FadeAndDestroy
        // schedules.
        for (var elapsed = 0f; ; elapsed += GameTime.Delta)
        {
            yield return Wait.EndOfFrame;
            _canvasGroup.Alpha = 1 - Maths.Clamp01(elapsed / Math.Max(_fadeOutTime, float.Epsilon));
        }
    }
}
