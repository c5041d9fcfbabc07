namespace Orvane.LevelGeneration;

public interface IOrchestratorController
{
    float CurrentDifficulty { get; }

    /// <summary>Lasts for the duration, and then until the runner has reached an empty segment to land on.</summary>
    IEnumerator<Wait> FlyingReviveRoutine(float duration);
}
