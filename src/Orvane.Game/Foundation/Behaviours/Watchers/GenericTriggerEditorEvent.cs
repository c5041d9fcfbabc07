/*
 * Filters trigger contacts by the other object's layer and passes those that match to the enter or
 * exit action. Enabling runs an action of its own, with no filter. An action left null is skipped.
 */
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>Answers being switched on, and objects of certain layers entering and leaving its trigger.</summary>
public sealed class GenericTriggerEditorEvent : Component, ITriggerListener
{
    /// <summary>
    /// The mask starts with no layer in it, so it must be set before contacts are answered.
    /// </summary>
    internal LayerMask _layerToCollide = LayerMask.None;
    internal Action? _onTriggerEnterGameEvent = null;
    internal Action? _onTriggerExitGameEvent = null;
    internal Action? _onEnableGameEvent = null;

    public void OnTriggerEntered(Collider other)
    {
        if (_layerToCollide.Contains(other.Object.Layer))
            _onTriggerEnterGameEvent?.Invoke();
    }

    public void OnTriggerExited(Collider other)
    {
        if (_layerToCollide.Contains(other.Object.Layer))
            _onTriggerExitGameEvent?.Invoke();
    }

    protected override void OnEnable() => _onEnableGameEvent?.Invoke();
}
