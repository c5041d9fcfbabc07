/*
 * Holds what the command line asks of the pictures, read once by From and then used by the Studio.
 */
namespace Orvane.Workbench.Look;

/// <summary>
/// A null means that the option was not given, and the Studio then chooses for itself, often by the
/// kind and number of subjects.
/// </summary>
internal sealed record LookOptions(
    int? Size,
    float[] Times,
    string? Clip,
    string[] Parameters,
    float[]? Yaws,
    float? Pitch,
    float Zoom,
    Vector3? Eye,
    Vector2 Curve,
    string? Light,
    bool Silhouette
)
{
    /// <summary>
    /// An eye without exactly three numbers, or a curve without exactly two, counts as not given.
    /// </summary>
    public static LookOptions From(Arguments arguments) =>
        new(
            (int?)arguments.Number("--size"),
            arguments.Numbers("--time") ?? [0.5f],
            arguments.Text("--clip"),
            arguments.Text("--set")?.Split(',') ?? [],
            arguments.Numbers("--yaw"),
            arguments.Number("--pitch"),
            arguments.Number("--zoom") ?? 1,
            arguments.Numbers("--eye") is [var x, var y, var z] ? new Vector3(x, y, z) : null,
            arguments.Numbers("--curve") is [var sideways, var up] ? new Vector2(sideways, up) : Vector2.Zero,
            arguments.Text("--light"),
            arguments.Flag("--silhouette")
        );
}
