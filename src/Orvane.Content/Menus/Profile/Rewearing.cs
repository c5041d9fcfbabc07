namespace Orvane.Content.Menus;

/// <summary>For a figure built in the look worn at the time: dresses it anew each time the player saves another look.</summary>
sealed class Rewearing : Component
{
    public required Action _wear;

    protected override void OnCreate() => ProfileEvents.SelectionSaved.Subscribe(_wear);

    protected override void OnDestroy() => ProfileEvents.SelectionSaved.Unsubscribe(_wear);
}
