/*
 * Holds a runner behind a set of blocks until the timer runs out or the last block is broken,
 * whichever comes first. StartIceBlock shows the blocks and starts the timer, BreakOneBlock hides
 * one per call, and both ways out meet in FreeRunner. The first block's active state doubles as
 * the trapped flag, so the array needs at least one element.
 */
using Orvane.Controllers;
using Orvane.Engine.Effects;
using Orvane.ExtensionMethods;

namespace Orvane.Generic;

/// <summary>The ice around a trapped runner. He is free once he has broken every block, or when it has melted.</summary>
public sealed class IceBlockEffect : Component
{
    /// <summary>The first block is the last to break.</summary>
    public required SceneObject[] _iceBlock;
    public required RunnerController _runnerController;
    public required float _timeLimit;
    internal ParticleEffect? _iceParticles = null;

    Routine? _timerCoroutine;

    public Action? OnStartIceBlock { get; set; }
    public Action? OnBreakOneBlock { get; set; }
    public Action? OnEndIceBlock { get; set; }

    public void StartIceBlock()
    {
        ShowBlocks(true);
        OnStartIceBlock?.Invoke();
        // A new trap restarts the full time limit; left running, the older timer would free him
        // early.
        _timerCoroutine?.Stop();
        _timerCoroutine = this.Invoke(FreeRunner, _timeLimit);
    }

    public void BreakOneBlock()
    {
        if (!_iceBlock[0].IsActive)
            return;
        _iceBlock.Last(block => block.IsActive).SetActive(false);
        _iceParticles?.Play();
        OnBreakOneBlock?.Invoke();
        if (!_iceBlock[0].IsActive)
            FreeRunner();
    }

    protected override void OnFirstFrame() => ShowBlocks(false);

    void FreeRunner()
    {
        // When the last block breaks before the time limit, the pending timer must go, or the end
        // event would be raised twice.
        this.StopAndClearCoroutine(ref _timerCoroutine);
        ShowBlocks(false);
        _runnerController.RestoreEnvironmentModifiers(reset: false, modifier: null, unfreeze: true);
        OnEndIceBlock?.Invoke();
    }

    void ShowBlocks(bool shown)
    {
        foreach (var block in _iceBlock)
            block.SetActive(shown);
    }
}
