/*
 * Holds a server's answer as status and text, with checks that are chained onto the pending call.
 * Ok demands status 200 and hands on the text, which As and Succeeded then read.
 */
namespace Orvane.Server.Tests;

sealed record Answer(HttpStatusCode Status, string Text);

static class AnswerChecks
{
    /// <summary>The text of an answer that must have succeeded.</summary>
    public static async Task<string> Ok(this Task<Answer> sending)
    {
        var answer = await sending;
        Assert.True(answer.Status == HttpStatusCode.OK, $"{answer}");
        return answer.Text;
    }

    public static async Task<T> As<T>(this Task<Answer> sending) => Wire.Read<T>(await sending.Ok())!;

    /// <summary>The success flag inside the answer.</summary>
    public static async Task<bool> Succeeded(this Task<Answer> sending) =>
        (await sending.As<GenericResponse>()).Success;

    /// <summary>
    /// Only a 4xx status passes, so a server failure is not mistaken for a refusal.
    /// </summary>
    public static async Task Refused(this Task<Answer> sending, ResponseCodes code)
    {
        var answer = await sending;
        Assert.True((int)answer.Status is >= 400 and < 500, $"{answer}");
        var error = Wire.Read<NakamaError>(answer.Text)!;
        Assert.Equal(code, error.code);
        Assert.NotEmpty(error.message!);
    }
}
