/*
 * Destroys its own object as soon as the component is created.
 */
namespace Orvane.Data.Managers.Controllers.Behaviors.Generic;

public sealed class DestroyOnAwake : Component
{
    protected override void OnCreate() => Object.Destroy();
}
