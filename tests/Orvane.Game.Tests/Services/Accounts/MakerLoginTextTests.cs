/*
 * Pins down how the login library turns raw text into results, calling its static methods directly
 * without booting a game. Authentication maps error answers to a description or a result key and
 * judges email addresses; Auth0IdToken splits a token and reads its claims. The exact strings
 * matter, since the account tests expect several of the same keys from the game.
 */
using System.Text;
using Quillon.Login.SDK;

namespace Orvane.Game.Tests.Services.Accounts;

/// <summary>How the login library reads what the identity service says.</summary>
public sealed class MakerLoginTextTests
{
    /// <summary>
    /// Plain text of 19 characters, "Service Unavailable", is shown as it stands, while these 150
    /// give way to the generic key, so the limit lies between the two.
    /// </summary>
    static readonly string LongText = new('x', 150);

    /// <summary>
    /// A description wins over the error code. In the first case the JSON holds one escaped
    /// backslash; it is removed, which leaves two spaces in the middle, and the trailing space is
    /// trimmed. Codes match in upper case too, an unknown code is returned unchanged, and JSON with
    /// neither field gives the generic key.
    /// </summary>
    [Theory]
    [InlineData("{\"error\":\"invalid_request\",\"error_description\":\"Wrong \\\\ realm \"}", "Wrong  realm")]
    [InlineData("{\"error\":\"invalid_grant\"}", "quillon_auth_login_invalid_credentials")]
    [InlineData("{\"error\":\"UNAUTHORIZED\"}", "quillon_auth_login_invalid_credentials")]
    [InlineData("{\"error\":\"server_error\"}", "quillon_auth_login_server_error")]
    [InlineData("{\"error\":\"too_many_attempts\"}", "too_many_attempts")]
    [InlineData("", "quillon_auth_unknown_error")]
    [InlineData("{\"status\":500}", "quillon_auth_error_generic")]
    [InlineData("Service Unavailable", "Service Unavailable")]
    public void An_error_answer_becomes_its_description_a_result_key_or_itself(string answer, string text) =>
        Assert.Equal(text, Authentication.ExtractErrorDescription(answer));

    [Fact]
    public void A_long_plain_error_is_generic() =>
        Assert.Equal("quillon_auth_error_generic", Authentication.ExtractErrorDescription(LongText));

    /// <summary>
    /// The reason may stand in "code" or in "name", and a description wins over both. Unlike in a
    /// log-in error, an unknown code becomes a generic key.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"user_exists\"}", "quillon_auth_signup_user_exists")]
    [InlineData("{\"code\":\"invalid_password\"}", "quillon_auth_signup_password_strength")]
    [InlineData("{\"name\":\"PasswordStrengthError\"}", "quillon_auth_signup_password_strength")]
    [InlineData("{\"code\":\"invalid_signup\"}", "quillon_auth_signup_invalid_data")]
    [InlineData("{\"code\":\"invalid_connection\"}", "quillon_auth_signup_invalid_connection")]
    [InlineData("{\"code\":\"something_else\"}", "quillon_auth_signup_generic")]
    [InlineData("{\"error_description\":\"Too weak\",\"code\":\"invalid_password\"}", "Too weak")]
    [InlineData("", "quillon_auth_unknown_signup_error")]
    public void A_refused_sign_up_says_why(string answer, string text) =>
        Assert.Equal(text, Authentication.GetFriendlySignupError(answer));

    /// <summary>
    /// System.Net.Mail.MailAddress would accept the leading space and the display-name form, so a
    /// successful parse alone is not enough to pass.
    /// </summary>
    [Theory]
    [InlineData("vorgath@duskspire.test", true)]
    [InlineData(" vorgath@duskspire.test", false)]
    [InlineData("Vorgath <vorgath@duskspire.test>", false)]
    [InlineData("vorgath", false)]
    [InlineData("", false)]
    public void Only_a_bare_address_is_an_email(string text, bool isValid) =>
        Assert.Equal(isValid, Authentication.IsValidEmail(text));

    [Fact]
    public void A_list_of_audiences_is_read_as_one_text()
    {
        // The audience of a token may be one string or an array. The array is joined with a bare
        // comma, without the spaces of the JSON.
        var claims = Auth0IdToken.Parse(Token("{\"sub\":\"quillon|1\",\"aud\":[ \"a\", \"b\" ],\"exp\":99}"));

        Assert.Equal(("quillon|1", "a,b", 99L), (claims.sub, claims.aud, claims.exp));
    }

    [Fact]
    public void Text_that_is_no_token_is_refused_with_the_reason()
    {
        Assert.Equal("jwt", Assert.Throws<ArgumentException>(() => Auth0IdToken.Parse(" ")).ParamName);
        Assert.StartsWith(
            "Invalid JWT format",
            Assert.Throws<ArgumentException>(() => Auth0IdToken.Parse("nodots")).Message
        );
        // Five characters are one group of four plus a single one, whose six bits cannot make a
        // byte, so no padding can mend the text.
        Assert.Equal(
            "Invalid Base64URL string.",
            Assert.Throws<FormatException>(() => Auth0IdToken.Parse("head.abcde.sig")).Message
        );
    }

    /// <summary>An unsigned token of the payload, in base64url without padding.</summary>
    static string Token(string payload) =>
        "e30."
        + Convert.ToBase64String(Encoding.UTF8.GetBytes(payload)).TrimEnd('=').Replace('+', '-').Replace('/', '_')
        + ".sig";
}
