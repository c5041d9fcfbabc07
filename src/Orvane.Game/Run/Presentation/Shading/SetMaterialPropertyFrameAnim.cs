/*
 * Advances a fractional frame number by the time passed and gives it to the renderer, wrapping
 * round or holding the last frame.
 */
using Orvane.Engine.Rendering;

namespace Orvane.VFX;

/// <summary>Leafs through the flip-book material of its object's renderer.</summary>
public sealed class SetMaterialPropertyFrameAnim : Component
{
    internal bool _loop = false;
    internal bool _restartOnEnable = true;
    internal int _frameCount = 60;
    internal float _fps = 30;

    Renderer? _renderer;
    float _currentFrame;

    protected override void OnEnable()
    {
        _renderer = Object.Get<Renderer>();
        if (_restartOnEnable)
            _currentFrame = 0;
    }

    protected override void OnFrame()
    {
        if (_renderer is null)
            return;
        _currentFrame += GameTime.Delta * _fps;
        // With 60 frames, 60.5 becomes 0.5 when looping and 59 when not.
        _renderer.Frame = _currentFrame = _loop
            ? _currentFrame % _frameCount
            : Math.Min(_currentFrame, _frameCount - 1);
    }
}
