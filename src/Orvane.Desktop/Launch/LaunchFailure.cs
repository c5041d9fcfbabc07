namespace Orvane.Desktop.Launch;

/// <summary>A reason why the game cannot start, in one sentence for the player.</summary>
internal sealed class LaunchFailure(string sentence, Exception? cause = null) : Exception(sentence, cause)
{
    /// <returns>The program's exit code.</returns>
    public int Report()
    {
        Console.Error.WriteLine(Message);
        return 1;
    }
}
