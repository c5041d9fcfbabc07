using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>What the tutorial overlay shows at each step, in the order of the tutorial.</summary>
public sealed class FTUEStepData
{
    internal FTUEStepConfig[] _steps = [];

    public int GetStepIndex(FTUEStep step) => Array.FindIndex(_steps, config => config.Id == step.ToString());

    public sealed class FTUEStepConfig
    {
        /// <summary>The name of an <see cref="FTUEStep"/>.</summary>
        public required string Id;
    }
}
