namespace Orvane.Generic;

public sealed class BrannocRunnerEvent
{
    public Action? OnIntroLanding;

    /// <summary>After his arrival, and again after every jump or fall.</summary>
    public Action? OnRunStart;
    public Action? OnRunEnd;
    public Action? OnJump;
    public Action? OnLand;

    /// <summary>The warning is over, and he starts to move sideways.</summary>
    public Action? OnLaneChange;
    public Action? OnAttackStart;
    public Action? OnAttackEnd;
    public Action? OnSuccess;
    public Action? OnDeath;
}
