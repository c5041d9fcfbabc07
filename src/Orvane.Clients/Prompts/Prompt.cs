namespace Orvane.Clients.Prompts;

/// <summary>Something that a desktop layer shows where a phone would show a window of the system's own.</summary>
public abstract class Prompt
{
    /// <summary>A modal prompt waits for the one before it to end. Any other is shown at once.</summary>
    public virtual bool IsModal => true;
}

/// <summary>A prompt that ends with its first answer.</summary>
public abstract class Prompt<TAnswer> : Prompt
{
    readonly TaskCompletionSource<TAnswer> _answer = new();

    internal Task<TAnswer> Answered => _answer.Task;

    public void Answer(TAnswer answer) => _answer.TrySetResult(answer);
}
