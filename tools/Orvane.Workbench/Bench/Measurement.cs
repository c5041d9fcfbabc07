namespace Orvane.Workbench.Bench;

/// <summary>One experiment, and the names of the figures that it gives, in the order in which it gives them.</summary>
internal sealed record Measurement(string[] Figures, Func<double[]> Take);
