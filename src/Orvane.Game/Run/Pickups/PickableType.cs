using Orvane.Data;

namespace Orvane.Generic;

/// <summary>What a pickup is in one type of run.</summary>
public sealed record PickableType(RunType Type, SceneObject Visible)
{
    /// <summary>From 0 to 1.</summary>
    public float OddToAppear { get; init; } = 1;

    /// <summary>Raised with 1.</summary>
    public IntEvent? OnCollected { get; init; }
    public Action? PickableEvent { get; init; }

    /// <summary>The part that visits the positions in turn.</summary>
    public Transform? Container { get; init; }
    public float BackAndForthMoveSpeed { get; init; }
    public Vector3[] BackAndForthPositions { get; init; } = [];
}
