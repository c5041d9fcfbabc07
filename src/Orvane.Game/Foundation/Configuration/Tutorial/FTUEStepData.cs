using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>What the tutorial overlay shows at each step, in the order of the tutorial.</summary>
public sealed class FTUEStepData
{
    internal FTUEStepConfig[] _steps = [];
    readonly Dictionary<FTUEStep, FTUEStepConfig> _map = [];

    public enum IndicatorPosition
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>Files each step's record under its step. An id that names no step is filed under <see cref="FTUEStep.None"/>.</summary>
    public void BakeMap()
    {
        _map.Clear();
        foreach (var config in _steps)
            _map[EnumName.TryParse(config.Id, out FTUEStep step) ? step : FTUEStep.None] = config;
    }

    /// <summary>Finds nothing before <see cref="BakeMap"/>.</summary>
    public bool TryGet(FTUEStep step, [NotNullWhen(true)] out FTUEStepConfig? config) =>
        _map.TryGetValue(step, out config);

    public int GetStepIndex(FTUEStep step) => Array.FindIndex(_steps, config => config.Id == step.ToString());

    public sealed class FTUEStepConfig
    {
        /// <summary>The name of an <see cref="FTUEStep"/>.</summary>
        public required string Id;
        public bool FocusElement;
        public IndicatorPosition IndicatorPosition;
        public bool DisplayText;
        public string Title = "";
        public LocalizedString? TitleLocalized;
        public string Text = "";
        public LocalizedString? TextLocalized;
        public Sprite? Sprite;
        public Vector2 Position;
        public Vector2 PointerPosition;
        public float PointerRotation;
        public bool FlipPointerHorizontally;
        public bool FlipPointerVertically;
    }
}
