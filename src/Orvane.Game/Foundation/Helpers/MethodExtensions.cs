namespace Orvane.ExtensionMethods;

public static partial class MethodExtensions
{
    public static T AddOrGetComponent<T>(this SceneObject target)
        where T : Component, new() => target.Get<T>() ?? target.Add(new T());

    public static void ShuffleList<T>(this IList<T> list)
    {
        // Each pass settles the last open place with a draw from the places up to and including
        // it; with 3 items, index 2 is settled first, then index 1.
        for (var count = list.Count; count > 1; count--)
        {
            var drawn = Rng.Range(0, count);
            (list[count - 1], list[drawn]) = (list[drawn], list[count - 1]);
        }
    }
}
