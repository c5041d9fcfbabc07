namespace Orvane.Content.Run;

/// <summary>Its object is a warning. Each time that is shown, the blow follows after a while.</summary>
sealed class DelayedStrike(SceneObject blow, float warningSeconds) : Component
{
    /// <summary>How long after the blow the warning switches itself off.</summary>
    public float BlowSeconds { get; init; } = float.PositiveInfinity;

    protected override void OnEnable() => StartRoutine(Strike());

    IEnumerator<Wait> Strike()
    {
        blow.SetActive(false);
        yield return Wait.Seconds(warningSeconds);
        blow.SetActive(true);
        yield return Wait.Seconds(BlowSeconds);
        Object.SetActive(false);
    }
}
