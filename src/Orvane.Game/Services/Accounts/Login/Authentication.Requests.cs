/*
 * Builds the POST requests of the identity client, as a form or as JSON, and reads typed answers.
 * The paths are cut from the protocol's full routes and put behind BaseAddress. A refusal is not
 * handled here: it leaves as a WebRequestException, which the calling flow turns into its own
 * event.
 */
using System.Text;
using Newtonsoft.Json;
using Orvane.Clients.Http;
using Orvane.Protocol;

namespace Quillon.Login.SDK;

public sealed partial class Authentication
{
    static string TokenPath => Below(IdentityService.Token);
    static string SignUpPath => Below(IdentityService.SignUp);
    static string ChangePasswordPath => Below(IdentityService.ChangePassword);

    /// <summary>The domain already ends in the service's root.</summary>
    static string Below(string route) => route[IdentityService.Root.Length..];

    /// <summary>The fields go out in the order given.</summary>
    Task<string> PostFormAsync(string path, params (string Name, string Value)[] fields)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, BaseAddress + path)
        {
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        };
        return Web.SendAsync(request);
    }

    Task<string> PostJsonAsync(string path, string json) =>
        Web.SendAsync(
            new HttpRequestMessage(HttpMethod.Post, BaseAddress + path)
            {
                Content = new StringContent(json, Encoding.UTF8, "application/json"),
            }
        );

    /// <summary>
    /// Turns malformed JSON into null, so that sign-up can report its own parse failure instead of
    /// falling into the general error handling.
    /// </summary>
    static T? ReadOrNull<T>(string json)
        where T : class
    {
        try
        {
            return Wire.Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
