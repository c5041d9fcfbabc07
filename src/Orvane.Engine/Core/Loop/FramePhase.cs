namespace Orvane.Engine;

/// <summary>The points of a frame at which engine systems work, in order.</summary>
public enum FramePhase
{
    /// <summary>Before any component callback.</summary>
    Input,

    /// <summary>Once per physics step, after the components' physics callbacks.</summary>
    Physics,

    /// <summary>After the frame callbacks, routines and task continuations.</summary>
    Animation,

    /// <summary>After the components' late callbacks.</summary>
    Late,

    Layout,

    /// <summary>Where the draw lists are built.</summary>
    Draw,
}
