/*
 * Shares out a row's width, then places the members one after another. Divide works out how far
 * elastic members shrink and what growing ones receive. MeasureHeight and Arrange both rely on it,
 * so heights are measured at the widths that the same row width will give.
 */
namespace Orvane.Engine.UI;

/// <summary>
/// Lines its children up from the left. Those without a height of their own take the row's, and those without a
/// width of their own give way when the row is too narrow.
/// </summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<RectTransform> members)
    {
        var total = Gaps(members.Count);
        foreach (var member in members)
            total += member.WantedWidth;
        return total;
    }

    private protected override float MeasureHeight(List<RectTransform> members, float width)
    {
        var division = Divide(members, width);
        var tallest = 0f;
        foreach (var member in members)
            tallest = Math.Max(tallest, member.WantedHeight(division.WidthOf(member)));
        return tallest;
    }

    private protected override void Arrange(List<RectTransform> members, Rect area)
    {
        var division = Divide(members, area.Width);
        var x = area.X + division.Unused * Alignment.X;
        foreach (var member in members)
        {
            var width = division.WidthOf(member);
            // Only elastic members fill the height; the rest keep their own and are shifted by
            // Alignment.Y.
            var height = member.IsElastic(Axis.Vertical) ? area.Height : member.WantedHeight(width);
            member.Place(new Rect(x, area.Y + (area.Height - height) * Alignment.Y, width, height));
            x += width + Spacing;
        }
    }

    Division Divide(List<RectTransform> members, float width)
    {
        var (room, elastic, shares) = (width - Gaps(members.Count), 0f, 0f);
        foreach (var member in members)
        {
            if (member.Grow > 0)
                shares += member.Grow;
            else if (member.IsElastic(Axis.Horizontal))
                elastic += member.WantedWidth;
            else
                room -= member.WantedWidth;
        }

        // With a room of 100, elastic widths of 120 and 80 give 0.5, so 60 and 40. The clamp keeps
        // members from stretching in a wide row, or going negative when fixed ones overfill it.
        var squeeze = elastic > 0 ? Maths.Clamp01(room / elastic) : 1;
        var spare = room - elastic * squeeze;
        // Growing members use up the spare room, leaving nothing to align. Without them it may be
        // negative: at -20 and an alignment of 0.5, the row starts 10 left of its area.
        return shares > 0 ? new Division(squeeze, Math.Max(0, spare) / shares, 0) : new Division(squeeze, 0, spare);
    }

    readonly record struct Division(float Squeeze, float PerShare, float Unused)
    {
        /// <summary>
        /// Grow must be tested first, as in Divide, or the widths would not add up to the room.
        /// </summary>
        public float WidthOf(RectTransform member) =>
            member.Grow > 0
                ? member.Grow * PerShare
                : member.WantedWidth * (member.IsElastic(Axis.Horizontal) ? Squeeze : 1);
    }
}
