using Orvane.Engine.Animation;

namespace Orvane.Animation;

/// <summary>Chooses a character's next idle animation, and shows the props of the one that is playing.</summary>
public sealed class MemeIdleAnimationRandomSelect : Component
{
    public Animator? Animator;
    public int IdleAnimationsCount = 1;
    public string IdleAnimationParameter = "MemeIdleAnimation";

    /// <summary>One for each idle animation; none where it needs no prop.</summary>
    public List<SceneObject?> IdleAnimationAddonRoots = [];

    public List<int> DisabledAnimationIndexes = [];
    public bool DebugMode;
    public int DebugIdleAnimationIndex;

    public int CurrentIdleAnimationIndex { get; private set; } = -1;

    /// <summary>When there is no other to choose, the current one plays again.</summary>
    public void RandomizeNextIdleAnimation()
    {
        if (Animator is null)
            return;
        var choices = Enumerable
            .Range(0, IdleAnimationsCount)
            .Except([.. DisabledAnimationIndexes, CurrentIdleAnimationIndex])
            .ToList();
        if (DebugMode)
            CurrentIdleAnimationIndex = DebugIdleAnimationIndex;
        else if (choices.Count > 0)
            CurrentIdleAnimationIndex = Rng.Pick(choices);
        Animator.SetInt(IdleAnimationParameter, CurrentIdleAnimationIndex);
    }

    public void AnimationStarted()
    {
        if (CurrentIdleAnimationIndex >= 0 && CurrentIdleAnimationIndex < IdleAnimationAddonRoots.Count)
            ShowOnlyAddon(CurrentIdleAnimationIndex);
    }

    public void AnimationFinished() => ShowOnlyAddon(null);

    protected override void OnCreate()
    {
        Animator ??= Object.Get<Animator>();
        DisabledAnimationIndexes = [.. DisabledAnimationIndexes.Distinct()];
    }

    void ShowOnlyAddon(int? index)
    {
        for (var i = 0; i < IdleAnimationAddonRoots.Count; i++)
            IdleAnimationAddonRoots[i]?.SetActive(i == index);
    }
}
