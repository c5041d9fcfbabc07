namespace Orvane.Server;

/// <summary>How strong a maker account's password must be.</summary>
static class PasswordRule
{
    public const int ShortestLength = 8;
    public const int LongestLength = 128;
    const int KindsNeeded = 3;

    /// <summary>The rule as the reset page states it, before the player types and again after a refusal.</summary>
    public static readonly string Wording =
        $"Use {ShortestLength} or more characters, mixing three of: lower case, upper case, digits and symbols.";

    /// <summary>Long enough, and mixing at least three of lower case, upper case, digits and other characters.</summary>
    public static bool IsStrong(string password)
    {
        if (password.Length is < ShortestLength or > LongestLength)
            return false;
        var kinds = new[]
        {
            password.Any(char.IsLower),
            password.Any(char.IsUpper),
            password.Any(char.IsDigit),
            password.Any(c => !char.IsLetterOrDigit(c)),
        };
        return kinds.Count(present => present) >= KindsNeeded;
    }
}
