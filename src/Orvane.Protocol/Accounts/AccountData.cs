namespace Orvane.Data.Payload;

/// <summary>The "stats" entry of an account's metadata.</summary>
public sealed class Stats
{
    public Statprop Villainy = new();
}

public sealed class Statprop
{
    public long Value;
}
