namespace Orvane.Data;

/// <summary>Which sign-in rows the account screen offers; a member that the flag lacks is off.</summary>
public sealed class LoginTypes
{
    public bool Google;
    public bool Apple;
    public bool Facebook;

    /// <summary>The maker's own account; offered to adults only.</summary>
    public bool Quillon;
}
