using Orvane.Data;
using Orvane.Engine.Animation;

namespace Orvane.Controllers;

/// <summary>One of the runner's visual states: what is shown, and the tuning that goes with it.</summary>
public sealed class RunnerStateComponents
{
    public required SceneObject Visible;

    /// <summary>The animators are still detached, and come alive under <see cref="Visible"/> when first shown.</summary>
    public bool Instantiate;

    public Animator[] Animator = [];

    /// <summary>Where each instantiated animator stands.</summary>
    public Vector3[] Offset = [];

    public required RunnerConfig RunnerConfig;
}
