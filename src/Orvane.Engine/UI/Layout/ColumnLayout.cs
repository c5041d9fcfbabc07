/*
 * Sums the members' wanted heights to measure, then arranges in two passes: the first finds the
 * height left over, the second gives it to growing members or, without any, to alignment.
 */
namespace Orvane.Engine.UI;

/// <summary>Stacks its children from the top down. Those without a width of their own take the column's.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<RectTransform> members)
    {
        var widest = 0f;
        foreach (var member in members)
            widest = Math.Max(widest, member.WantedWidth);
        return widest;
    }

    private protected override float MeasureHeight(List<RectTransform> members, float width)
    {
        var total = Gaps(members.Count);
        foreach (var member in members)
            total += member.WantedHeight(WidthOf(member, width));
        return total;
    }

    private protected override void Arrange(List<RectTransform> members, Rect area)
    {
        var (spare, shares) = (area.Height - Gaps(members.Count), 0f);
        foreach (var member in members)
        {
            shares += member.Grow;
            spare -= member.Grow > 0 ? 0 : member.WantedHeight(WidthOf(member, area.Width));
        }

        // Y points up: alignment 1 starts at the top edge, 0 rests the stack on the bottom.
        var y = area.Max.Y - (shares > 0 ? 0 : spare * (1 - Alignment.Y));
        foreach (var member in members)
        {
            var width = WidthOf(member, area.Width);
            // With 90 spare, members growing by 1 and 2 get 30 and 60; if the others overflow,
            // they get none.
            var height = member.Grow > 0 ? Math.Max(0, spare) * member.Grow / shares : member.WantedHeight(width);
            member.Place(new Rect(area.X + (area.Width - width) * Alignment.X, y - height, width, height));
            y -= height + Spacing;
        }
    }

    /// <summary>
    /// Measuring and arranging both take widths from here, so wanted heights agree for the same
    /// room.
    /// </summary>
    static float WidthOf(RectTransform member, float room) =>
        member.IsElastic(Axis.Horizontal) ? room : member.WantedWidth;
}
