/*
 * Measures on each frame how far the current runner has moved along Z, advances every attribute by
 * that distance and writes the result to its global shader float. An origin shift suspends this
 * for _originResetDelay and forgets the last position.
 */
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.VFX;

/// <summary>Bends the world one way and another as the runner covers distance.</summary>
public sealed class SetCurvatureOverDistance : Component
{
    const int NoiseRange = 10_000;

    public required CurvatureAttribute[] _attribute;
    internal float _originResetDelay = 1;

    bool _skip;
    /// <summary>
    /// Null until a position has been taken, and again after a skip.
    /// </summary>
    float? _playerZ;
    GameManager? _gameManager;

    /// <summary>Looks away for a moment, so that the jump of an origin shift is not taken for distance.</summary>
    public void OnSkip()
    {
        (_skip, _playerZ) = (true, null);
        this.Invoke(() => _skip = false, _originResetDelay);
    }

    protected override void OnCreate() => _gameManager = Manager.Get<GameManager>();

    protected override void OnEnable() => WorldOrigin.Shifted += HandleOriginShift;

    protected override void OnDisable() => WorldOrigin.Shifted -= HandleOriginShift;

    protected override void OnFirstFrame()
    {
        // A random starting point in the noise for each attribute keeps them from swinging in
        // step.
        foreach (var attribute in _attribute)
            attribute._noiseCoordinate = new Vector2(
                Rng.Range(-NoiseRange, NoiseRange),
                Rng.Range(-NoiseRange, NoiseRange)
            );
    }

    protected override void OnFrame()
    {
        if (_skip || _gameManager?.CurrentRunner is not { Position.Z: var z })
            return;
        // Without an earlier position the distance is 0; from 10 to 10.5 it is 0.5.
        var distance = z - (_playerZ ?? z);
        _playerZ = z;
        foreach (var attribute in _attribute)
            ShaderGlobals.Set(attribute.Property, attribute.Advance(distance));
    }

    void HandleOriginShift(Vector3 delta) => OnSkip();
}
