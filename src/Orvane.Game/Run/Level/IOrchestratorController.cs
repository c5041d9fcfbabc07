namespace Orvane.LevelGeneration;

public interface IOrchestratorController
{
    float CurrentDifficulty { get; }

    /// <summary>Lasts for the duration, and then until the runner has reached an empty segment to land on.</summary>
    IEnumerator<Wait> FlyingReviveRoutine(float duration);

    /// <summary>An event run's own biome, named by its level key, when the game has one.</summary>
    void UseEventBiome(string? levelKey);
}
