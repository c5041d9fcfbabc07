namespace Orvane.Engine.UI;

/// <summary>Content with a size of its own. Widths are settled first, since a text's height depends on its width.</summary>
interface ILayoutContent
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
