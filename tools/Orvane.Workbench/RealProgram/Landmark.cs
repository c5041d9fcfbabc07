using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Testing;

namespace Orvane.Workbench.RealProgram;

/// <summary>A control on a way through the game, found by its name or caption.</summary>
internal sealed record Landmark(string Name)
{
    /// <summary>A caption on the same card as the control, as each of a shop's cards has a buy button of its own.</summary>
    public string? Beside { get; init; }

    /// <summary>The control is further down a list, which the wheel turns over the middle of the screen until it shows.</summary>
    public bool IsFurtherDown { get; init; }

    /// <summary>The control is only looked at, as a sign of what the game is doing, and never clicked.</summary>
    public bool IsOnlySeen { get; init; }

    public static implicit operator Landmark(string name) => new(name);

    /// <summary>The control that this step clicks, while it is within reach.</summary>
    public Control? Find(GameDriver game)
    {
        if (Beside is null)
            return game.FindControl(Name);
        var caption = Localization.Find(Beside) ?? Beside;
        return World
            .FindAll<Label>()
            .Where(label => label.Text == caption)
            .Select(label => Nearest(label.Object))
            .FirstOrDefault(control => control is not null);
    }

    /// <summary>The caption that a control found by <see cref="Find"/> stands beside, if it has one.</summary>
    public Label? CaptionBeside(Control control)
    {
        if (Beside is null)
            return null;
        var caption = Localization.Find(Beside) ?? Beside;
        return World
            .FindAll<Label>()
            .FirstOrDefault(label => label.Text == caption && Nearest(label.Object) == control);
    }

    /// <summary>
    /// The control of this name in the smallest part of the screen around the caption that holds one, if it is within
    /// reach.
    /// </summary>
    Control? Nearest(SceneObject caption)
    {
        for (var around = caption.Parent; around is not null; around = around.Parent)
            if (around.GetAllInChildren<Control>().Find(control => control.Object.Name == Name) is { } found)
                return GameDriver.IsWithinReach(found) ? found : null;
        return null;
    }

    public override string ToString() => Beside is null ? Name : $"{Name} beside {Beside}";
}
