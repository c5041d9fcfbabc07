/*
 * Holds the members of a sign-up answer; the sign-up counts as done only when _id is not empty.
 */
namespace Quillon.Login.SDK;

/// <summary>The identity service's answer to a sign-up.</summary>
public sealed class Auth0SignupResponse
{
    public string? _id;
    public string? email;
    public bool email_verified;
    public AppMetadata? app_metadata;
    public UserMetadata? user_metadata;
}

public sealed class AppMetadata;

public sealed class UserMetadata
{
    public string? locale;
}
