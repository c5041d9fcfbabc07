namespace Orvane.ExtensionMethods;

public static class TransformExtensions
{
    /// <summary>The children are still there until the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent)
    {
        var children = parent.Object.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
    }
}
