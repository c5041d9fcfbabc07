using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>Has the pools sample the default level while the menu shows, so that a run finds its segments built.</summary>
sealed class RunSegments : Component
{
    const float SecondsOfGrace = 0.5f;

    protected override void OnFirstFrame() => StartRoutine(SampleOneEachFrame());

    static IEnumerator<Wait> SampleOneEachFrame()
    {
        yield return Wait.RealSeconds(SecondsOfGrace);
        foreach (var template in Levels.Default.Segments)
        {
            if (Manager.Get<GameManager>()?.CurrentGameState == GameStates.Running)
                yield break;
            template.PoolChild();
            yield return Wait.NextFrame;
        }
    }
}
