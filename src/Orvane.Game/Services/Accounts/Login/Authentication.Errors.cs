/*
 * Judges an e-mail address before it is sent, and reduces the service's error bodies to one short
 * text. ExtractErrorDescription searches the raw body as text instead of parsing it, so a body
 * that is not JSON also gets a result. GetFriendlySignupError builds on it and looks for sign-up
 * codes only when no better text was found.
 */
using System.Net.Mail;

namespace Quillon.Login.SDK;

// The service's error answers, turned into result keys that the game has texts for.
public sealed partial class Authentication
{
    /// <summary>
    /// Exclusive limit: a plain text of 99 characters is passed on, one of 100 becomes the generic
    /// key.
    /// </summary>
    const int LongestPlainError = 100;

    /// <summary>False for blanks around the address, or a display name beside it.</summary>
    public static bool IsValidEmail(string? email)
    {
        if (string.IsNullOrEmpty(email))
            return false;
        try
        {
            return new MailAddress(email).Address == email;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Prefers a description, then an error code, then a short plain body. Splitting
    /// {"error":"invalid_grant"} at the quotes gives "{", "error", ":", "invalid_grant" and "}", so
    /// a member's value stands two pieces after its name.
    /// </summary>
    public static string ExtractErrorDescription(string? errorResponse)
    {
        try
        {
            if (string.IsNullOrEmpty(errorResponse))
                return "quillon_auth_unknown_error";
            if (errorResponse.Contains("error_description"))
            {
                var pieces = errorResponse.Split('"');
                for (var i = 0; i < pieces.Length - 2; i++)
                {
                    if (!pieces[i].Contains("error_description"))
                        continue;
                    var description = pieces[i + 2].Replace("\\", "").Trim();
                    if (description.Length > 0)
                        return description;
                }
            }
            if (errorResponse.Contains("\"error\""))
            {
                var pieces = errorResponse.Split('"');
                for (var i = 0; i + 2 < pieces.Length; i++)
                {
                    if (pieces[i] == "error")
                        return GetFriendlyErrorMessage(pieces[i + 2]);
                }
            }
            return errorResponse.Length >= LongestPlainError || errorResponse.Contains('{')
                ? "quillon_auth_error_generic"
                : errorResponse;
        }
        catch (Exception failure)
        {
            return failure.Message;
        }
    }

    /// <summary>
    /// Codes are compared without regard to case; one that is not listed comes back exactly as it
    /// was received.
    /// </summary>
    public static string GetFriendlyErrorMessage(string? errorCode) =>
        errorCode?.ToLowerInvariant() switch
        {
            null => "quillon_auth_error_generic",
            "invalid_grant" or "invalid_user_password" or "unauthorized" => "quillon_auth_login_invalid_credentials",
            "invalid_request" => "quillon_auth_login_invalid_request",
            "access_denied" => "quillon_auth_login_access_denied",
            "server_error" => "quillon_auth_login_server_error",
            _ => errorCode,
        };

    /// <summary>
    /// A body such as {"code":"invalid_password"} has neither member that the extraction looks for,
    /// and its brace makes the result generic. That sends it on to the searches below, which find
    /// the code anywhere in the body.
    /// </summary>
    public static string GetFriendlySignupError(string? errorResponse)
    {
        if (string.IsNullOrEmpty(errorResponse))
            return "quillon_auth_unknown_signup_error";
        var description = ExtractErrorDescription(errorResponse);
        if (description is not ("quillon_auth_error_generic" or "quillon_auth_unknown_error"))
            return description;
        if (errorResponse.Contains("user_exists"))
            return "quillon_auth_signup_user_exists";
        if (errorResponse.Contains("invalid_password") || errorResponse.Contains("PasswordStrengthError"))
            return "quillon_auth_signup_password_strength";
        if (errorResponse.Contains("invalid_signup"))
            return "quillon_auth_signup_invalid_data";
        if (errorResponse.Contains("invalid_connection"))
            return "quillon_auth_signup_invalid_connection";
        return description == "quillon_auth_error_generic" ? "quillon_auth_signup_generic" : description;
    }
}
