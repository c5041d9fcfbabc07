namespace Orvane.Data.Payload;

/// <summary>The record of one run: filled while it lasts, and sent to the server at its end.</summary>
public interface IProgress
{
    /// <summary>Whole metres.</summary>
    int Distance { get; set; }

    /// <summary>Seconds of running. <see cref="Reset"/> leaves it alone; the runner clears it as it sets off.</summary>
    float Time { get; set; }

    int Coins { get; set; }

    /// <summary>The hero's id in a hero run, otherwise empty.</summary>
    string HeroRun { get; set; }

    /// <summary>The run's id at the server, or -1 while it is not known.</summary>
    long Seed { get; set; }

    /// <summary>How many different kinds of obstacle were counted.</summary>
    int ObstaclesCleared { get; set; }

    /// <summary>How many different kinds of enemy were counted.</summary>
    int EnemiesDefeated { get; set; }

    int EventXP { get; set; }

    /// <summary>
    /// What the run has earned its event so far, as the server counts it at the run's end: the event experience and
    /// every collect. A method, so that the record's body does not carry it.
    /// </summary>
    int EarnedForEvent();

    /// <summary>The ability or collect that last earned the event something, or null before the first.</summary>
    string? LastEarnedFor();

    string RpcName { get; }

    void AddPerk(string id);
    void AddObstacle(string id);

    /// <summary>Adds the distance covered in this frame at the given speed.</summary>
    void AddDistance(float speed);

    void AddAbilityTrigger(string? id, int quantity);
    void AddCollect(string? id, int quantity);
    void AddTime(float time);
    void AddEnemy(string id);
    void Reset();
}
