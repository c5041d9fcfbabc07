namespace Orvane.Content.Kit;

public enum ButtonLook
{
    /// <summary>Orange: the one main action of a screen.</summary>
    Primary,

    Secondary,

    /// <summary>For declining and for tabs that are not chosen.</summary>
    Quiet,

    Danger,

    /// <summary>Gold: claiming, and paying with coins.</summary>
    Reward,

    /// <summary>Teal: Dust, and what an advertisement pays for.</summary>
    Magic,
}
