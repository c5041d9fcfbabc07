using Orvane.Engine.UI;

namespace Orvane.ExtensionMethods;

public static class UiRectExtensions
{
    /// <summary>The rectangle's lower left corner and its scaled size. Rotation is not taken into account.</summary>
    public static Rect GetWorldRect(this RectTransform target)
    {
        var rect = target.Rect;
        var corner = target.Transform.TransformPoint(new Vector3(rect.Min, 0));
        return new Rect(corner.AsVector2(), rect.Size * target.Transform.WorldScale.AsVector2());
    }
}
