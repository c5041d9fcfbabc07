namespace Orvane.Engine;

/// <summary>A scene on its way in. It is built at the start of a frame, unless it is being held.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stays while the load is held.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, bool replacesAll) => (Name, ReplacesAll) = (name, replacesAll);

    public string Name { get; }
    public bool IsHeld { get; set; }

    /// <summary>Makes the scene the active one before its creation callbacks, so that what they spawn joins it.</summary>
    public bool BecomesActive { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone => Completion.IsCompleted;

    /// <summary>Ends after the scene's creation and enable callbacks and before its first-frame callbacks.</summary>
    public Task Completion => Done.Task;

    internal bool ReplacesAll { get; }
    internal TaskCompletionSource Done { get; } = new();
}
