using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

/// <summary>Placed in a segment, changes two of the orchestrator's settings for the rest of the run once it is laid.</summary>
public sealed class SetOrchestratorParameters : Component
{
    internal bool _permanentFloatingCoins = false;
    internal Template<Segment>? _newEmptySegment = null;

    protected override void OnCreate()
    {
        var orchestrator = Manager.Require<OrchestratorController>();
        orchestrator.PermanentFloatingCoins = _permanentFloatingCoins;
        orchestrator.SetEmptySegment(_newEmptySegment);
    }
}
