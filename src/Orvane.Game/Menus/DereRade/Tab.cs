using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI.DereRade;

/// <summary>A tab of the pass screen: its plate and its word.</summary>
public readonly record struct Tab(Image Image, Label Label)
{
    public void Apply(TabState state)
    {
        Image.Sprite = state.Sprite;
        Label.Color = state.TextColor;
    }
}

/// <summary>How a tab looks while it is chosen, or while the other one is.</summary>
public readonly record struct TabState(Sprite? Sprite, Color TextColor);
