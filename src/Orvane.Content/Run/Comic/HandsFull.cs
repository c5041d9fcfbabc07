namespace Orvane.Content.Run;

/// <summary>Shown in a hand, it puts away whatever else that hand holds until it is hidden again.</summary>
sealed class HandsFull : Component
{
    protected override void OnEnable() => ShowTheRest(false);

    protected override void OnDisable() => ShowTheRest(true);

    void ShowTheRest(bool shown)
    {
        if (Object.Parent is not { } hand)
            return;
        foreach (var held in hand.Children)
            if (held != Object)
                held.SetActive(shown);
    }
}
