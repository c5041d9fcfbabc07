namespace Orvane.Content.Run;

/// <summary>What a line of a drawing runs through.</summary>
public enum Setting
{
    /// <summary>Buildings or crags on both sides, where it lasts for six lines or more. It needs no writing.</summary>
    Land,

    /// <summary>Between high walls.</summary>
    Walls,

    Tunnel,

    /// <summary>A ribcage, entered through a skull.</summary>
    Bones,

    /// <summary>A monster's gullet, entered through a skull.</summary>
    Gullet,

    /// <summary>A prison corridor, between two gates.</summary>
    Cells,

    /// <summary>Planks over the depths.</summary>
    Bridge,

    /// <summary>Stone piers over the depths.</summary>
    Piers,

    /// <summary>Slabs that float over the depths.</summary>
    Slabs,

    /// <summary>Two lines of three cells that lead to five lanes.</summary>
    Widen,

    /// <summary>Two lines of three cells that lead back to three lanes.</summary>
    Narrow,
}
