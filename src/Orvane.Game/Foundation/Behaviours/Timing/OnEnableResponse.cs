/*
 * Runs an assignable action each time the component is enabled.
 */
namespace Orvane.Generic;

public sealed class OnEnableResponse : Component
{
    public Action? OnEnableEvent { get; set; }

    protected override void OnEnable() => OnEnableEvent?.Invoke();
}
