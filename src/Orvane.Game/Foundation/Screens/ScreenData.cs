namespace Orvane.Data;

/// <summary>How a screen or popup is made and timed, and its instance while it is open.</summary>
public class ScreenData
{
    public required Template<GameScreen> Reference { get; init; }
    public bool UseDelay { get; init; }
    public float DelayToOpen { get; init; }
    public float DelayToClose { get; init; }

    public GameScreen? Instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public bool IsActive { get; private set; }

    public virtual void SetActiveReference(Transform parent, bool value)
    {
        if (value)
            (Instance ??= World.Instantiate(Reference, parent.Object)).Open();
        else if (Instance is { } closing)
        {
            // Forgotten at once: a screen reopened within the frame must not get the one about to be destroyed.
            Instance = null;
            closing.Close();
            closing.Object.Destroy();
        }
        IsActive = value;
    }
}
