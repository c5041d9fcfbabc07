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

/// <summary>An account as the account chooser shows it: its villainy, its coins and its times, as the server wrote them.</summary>
public sealed class AccountData
{
    public string Username = "";
    public Metadata Metadata = new();
    public Wallet Wallet = new();
    public string? CreateTime;
    public string? UpdateTime;

    /// <summary>The providers that the account is linked to now, by name, whichever device linked them.</summary>
    public List<string> Links = [];

    /// <summary>The linked maker account's address, null while none is linked, and whether it is confirmed.</summary>
    public string? MakerAddress;
    public bool MakerAddressConfirmed;
}

public sealed class Metadata
{
    public long Villainy;
}

/// <summary>Read from the account's wallet, whose coin entry is "vaduvazid".</summary>
public sealed class Wallet
{
    public long Vaduvazid;
}
