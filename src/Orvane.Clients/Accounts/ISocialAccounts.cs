namespace Orvane.Clients.Accounts;

/// <summary>A social network's sign-in of the player: who they are there, and a token that proves it.</summary>
public interface ISocialAccounts
{
    /// <summary>The player signed in on this device, until they sign out.</summary>
    SocialUser? Current { get; }

    /// <summary>Asks the player to sign in. Null when they cancel, or the sign-in fails.</summary>
    /// <param name="permissions">What the game asks to read of the player's profile there.</param>
    Task<SocialUser?> SignInAsync(IReadOnlyList<string>? permissions = null);

    /// <summary>A fresh token for <see cref="Current"/>, without asking the player; null when nobody is signed in.</summary>
    Task<SocialUser?> SignInSilentlyAsync();

    void SignOut();
}

/// <param name="UserId">The network's id of the player, which is no secret.</param>
/// <param name="IdToken">Proves <paramref name="UserId"/>; it is a secret, never to be logged or kept in plain settings.</param>
public sealed record SocialUser(string UserId, string Name, string IdToken)
{
    public override string ToString() => $"{Name} ({UserId})";
}
