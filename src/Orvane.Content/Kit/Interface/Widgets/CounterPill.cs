using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>The parts of an amount shown beside its icon.</summary>
public sealed class CounterPill(Image icon, Label amount) : Component
{
    public Image Icon => icon;
    public Label Amount => amount;
}
