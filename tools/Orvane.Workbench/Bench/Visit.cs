namespace Orvane.Workbench.Bench;

internal enum Visit
{
    /// <summary>Arrives at the first question, and answers its way to the menu.</summary>
    First,

    /// <summary>Arrives at the menu, sees every screen of the metagame, and plays some runs.</summary>
    Later,
}
