namespace Orvane.Workbench.Soak;

/// <summary>The trials draw from sources of their own, which leaves the game's <see cref="Rng"/> to the game.</summary>
internal static class Chance
{
    public static T Pick<T>(this Random chance, IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    public static bool OneIn(this Random chance, int times) => chance.Next(times) == 0;

    public static float UpTo(this Random chance, float most) => chance.NextSingle() * most;
}
