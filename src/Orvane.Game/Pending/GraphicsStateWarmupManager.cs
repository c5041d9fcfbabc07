/*
 * Answers false whenever it is asked about a warm-up.
 */
namespace Orvane.Managers;

public sealed class GraphicsStateWarmupManager : Manager
{
    public bool IsOrWillWarmup() => false;
}
