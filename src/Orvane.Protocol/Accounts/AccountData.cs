namespace Orvane.Data.Payload;

/// <summary>What the account chooser shows of an account.</summary>
public sealed class AccountData
{
    public Metadata? Metadata;
    public Wallet? Wallet;
    public string? CreateTime;
    public string? UpdateTime;
}

public sealed class Metadata
{
    public long Villainy;
}

public sealed class Wallet
{
    public long Vaduvazid;
}

/// <summary>The "stats" entry of an account's metadata.</summary>
public sealed class Stats
{
    public Statprop Villainy = new();
}

public sealed class Statprop
{
    public long Value;
}
