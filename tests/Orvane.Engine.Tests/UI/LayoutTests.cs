using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Fact]
    public void Anchors_place_rectangles_and_follow_the_parent()
    {
        var panel = Root.AddChild(Box(400, 200));
        var corner = panel.AddChild(Box(50, 20).Anchored(Anchor.TopRight, -10, -5)).Rect();
        var bar = panel.AddChild(Box(0, 30).Docked(Anchor.Bottom, new Insets(10, 0, 30, 4))).Rect();
        var inner = panel.AddChild(new SceneObject().Inset(new Insets(1, 2, 3, 4))).Rect();
        Assert.Equal(new Rect(140, 75, 50, 20), corner.WorldRect);
        Assert.Equal(new Rect(-190, -96, 360, 30), bar.WorldRect);
        Assert.Equal(new Rect(-199, -96, 396, 194), inner.WorldRect);

        corner.Transform.LocalPosition += new Vector3(5, 0, 0);
        panel.Sized(600, 200);
        Assert.Equal(new Rect(245, 75, 50, 20), corner.WorldRect);
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void Groups_share_their_room_and_close_up_over_a_hidden_child()
    {
        var (left, middle, footer) = (Box(100, 40), Box(0, 0).Growing(), Box(60, 30));
        var row = new SceneObject("Row", left, middle, Box(50, 10)).With(new RowLayout { Spacing = 10 });
        var column = new SceneObject("Column", row, footer).With(new ColumnLayout { Spacing = 10, Padding = 20 });
        Root.AddChild(column.Sized(400, 0).Anchored(Anchor.Center));
        Assert.Equal(new Vector2(400, 120), column.Rect().Size);
        Assert.Equal(new Rect(-70, 0, 190, 40), middle.Rect().WorldRect);
        Assert.Equal(new Rect(-30, -40, 60, 30), footer.Rect().WorldRect);

        left.SetActive(false);
        Assert.Equal(new Rect(-180, 15, 300, 10), middle.Rect().WorldRect);
    }

    [Fact]
    public void A_grid_centres_its_short_last_row()
    {
        var grid = TwoColumns(110);
        var last = Enumerable.Range(0, 3).Select(_ => grid.Object.AddChild(Box(0, 0))).ToList()[^1];
        Assert.Equal(new Rect(-50, -55, 100, 50), last.Rect().WorldRect);
    }

    [Fact]
    public void A_heading_in_a_grid_takes_a_row_across_it_and_starts_a_new_shelf()
    {
        var grid = TwoColumns(210);
        var heading = Box(0, 0).With(new GridHeading { Height = 30 });
        SceneObject[] members = [Box(0, 0), heading, Box(0, 0), Box(0, 0), Box(0, 0)];
        foreach (var member in members)
            grid.Object.AddChild(member);

        Assert.Equal(210, grid.PreferredHeight(400));
        Assert.Equal(
            [
                new Rect(-50, 55, 100, 50),
                new Rect(-200, 15, 400, 30),
                new Rect(-105, -45, 100, 50),
                new Rect(5, -45, 100, 50),
                new Rect(-50, -105, 100, 50),
            ],
            members.Select(member => member.Rect().WorldRect)
        );
    }

    [Fact]
    public void A_text_wraps_to_its_column_or_shrinks_to_its_box()
    {
        var wrapped = Show(new Label { Text = "one two three" }, 120, 0).Anchored(Anchor.Center);
        var line = wrapped.PreferredHeight(1000);
        Assert.Equal(3 * line, wrapped.RectTransform.Size.Y, 0.01);

        var fitted = Show(
            new Label
            {
                Text = "one two three",
                Wraps = false,
                MinSize = 20,
            },
            180,
            60
        );
        Assert.InRange(fitted.ShownSize, 25, 35);
        Assert.False(fitted.Overflows);
        fitted.Text = "one two three four five six";
        Assert.Equal(20, fitted.ShownSize);
        Assert.True(fitted.Overflows);
    }

    [Theory]
    [InlineData("<size=80>M</size>M", 3)]
    [InlineData("<size=50%>M</size>M", 1.5f)]
    [InlineData("<size=-10>M<color=#FF0000>M</color></size></size>", 1.5f)]
    public void Size_tags_scale_what_they_enclose(string text, float widthInLetters)
    {
        var letter = new Label { Text = "M" }.PreferredWidth;
        Assert.Equal(letter * widthInLetters, new Label { Text = text }.PreferredWidth, 0.01);
    }

    /// <summary>A grid of two columns of 100 by 50 cells, 10 apart, in a box 400 wide.</summary>
    GridLayout TwoColumns(float height) =>
        Show(
            new GridLayout
            {
                Columns = 2,
                CellSize = new(100, 50),
                Spacing = 10,
            },
            400,
            height
        );
}
