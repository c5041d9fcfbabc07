/*
 * Writes build, frame rate and memory figures into labels. OnCreate sets the build text once and
 * deactivates the object, so other code has to show it. OnFrame refreshes the rates from
 * GameManager and the memory figure, and at intervals the tween figures, which are skipped when
 * there is no TweenCapacityManager or no label for them.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Figures over the game, for a developer. It hides itself when it is created.</summary>
public sealed class UIDebugController : Component
{
    const int Megabyte = 1 << 20;
    /// <summary>
    /// Counted in frames: 30 are half a second at 60 fps but a whole second at 30 fps.
    /// </summary>
    const int FramesPerCount = 30;

    public required Label _buildLabel;
    public required Label _currentFps;
    public required Label _averageFps;
    public required Label _minFps;
    public required Label _maxFps;
    public required Label _managedMemory;

    /// <summary>The tweens and sequences that are playing. They are counted twice a second, since counting costs.</summary>
    internal Label? _tweens = null;
    internal Label? _sequences = null;

    protected override void OnCreate()
    {
        _buildLabel.Text = $"{Info.Version} {Info.BuildNumber}";
        Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        var game = Manager.Require<GameManager>();
        _currentFps.SetNumber(game.CurrentFPS, "0", suffix: " fps");
        _averageFps.SetNumber(game.AverageFPS, "0", prefix: "avg ");
        _minFps.SetNumber(game.MinFPS, "0", prefix: "min ");
        _maxFps.SetNumber(game.MaxFPS, "0", prefix: "max ");
        // No collection is forced, so garbage not yet collected is included. The division drops
        // the fraction: 5.9 MB shows as 5.
        _managedMemory.SetNumber(GC.GetTotalMemory(forceFullCollection: false) / Megabyte, suffix: " MB");
        if (GameTime.Frame % FramesPerCount == 0 && Manager.Get<TweenCapacityManager>() is { } tweens)
        {
            _tweens?.SetNumber(tweens.CurrentPlayingTweens, suffix: $" of {tweens.CurrentTweensCapacity} tweens");
            _sequences?.SetNumber(tweens.CurrentSequencesCapacity, suffix: " sequences");
        }
    }
}
