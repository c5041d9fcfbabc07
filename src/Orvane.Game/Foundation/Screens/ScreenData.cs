namespace Orvane.Data;

/// <summary>The record of a screen or popup: the template it is made from, and the copy that is alive.</summary>
public class ScreenData
{
    public required Template<GameScreen> Reference { get; init; }
    public bool UseDelay { get; init; }
    public float DelayToOpen { get; init; }
    public float DelayToClose { get; init; }

    /// <summary>Whether its next copy is built in frames to spare, so that opening it only brings that copy to life.</summary>
    public bool IsBuiltAhead { get; init; }

    public GameScreen? Instance
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>The copy for the next opening, built and not yet alive, so that none of its callbacks has run.</summary>
    public GameScreen? Spare { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>Whether <see cref="BuildAhead"/> would build a copy now.</summary>
    public bool WouldBuildAhead => IsBuiltAhead && Spare is null;

    public virtual void SetActiveReference(Transform parent, bool value)
    {
        if (value)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            Instance ??= Spawn(parent);
            FrameParts.Within("bringing the screen to life", start);
            start = System.Diagnostics.Stopwatch.GetTimestamp();
            Instance.Open();
            FrameParts.Within("opening the screen", start);
        }
        else if (Instance is { } closing)
        {
            // Forgotten at once: a screen reopened within the frame must not get the one about to be destroyed.
            Instance = null;
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            closing.Close();
            closing.Object.Destroy();
            FrameParts.Within("closing the screen", start);
        }
        IsActive = value;
    }

    /// <summary>
    /// Builds the copy for the next opening, if it is built ahead and there is none yet; a template reads nothing of the
    /// game's state, so this is the tree that the opening would build, and the copy then prepares what it can. None if
    /// nothing was built.
    /// </summary>
    public GameScreen? BuildAhead()
    {
        if (!WouldBuildAhead)
            return null;
        GameScreen? built = null;
        Rng.Aside(() =>
        {
            built = Reference();
            built.PrepareAhead();
        });
        return Spare = built;
    }

    /// <summary>
    /// Lets the spare copy go, as when what the templates read, such as the language, has changed: destroyed, so that
    /// the renderer lets go of what it was handed ahead for it.
    /// </summary>
    public void DropSpare()
    {
        Spare?.Object.Root.Destroy();
        Spare = null;
    }

    GameScreen Spawn(Transform parent)
    {
        if (Spare is not { } spare)
            return World.Instantiate(Reference, parent.Object);
        Spare = null;
        World.Spawn(spare.Object.Root, parent.Object);
        return spare;
    }
}
