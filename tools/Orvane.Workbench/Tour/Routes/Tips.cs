/*
 * Previews each value of the tip enum in one game and closes it before the next, so a new value
 * needs no change here.
 */
using Orvane.Data.Enums;
using Orvane.Managers;

namespace Orvane.Workbench.Tour;

internal sealed class Tips : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot();
        foreach (var tip in Enum.GetValues<ContextualFTUEId>())
        {
            game.Do(() => game.Get<ContextualFTUEManager>().PreviewAsync(tip).Forget());
            guide.Stop($"tip-{tip}", after: 0.3f);
            game.Tap("tip_close");
        }
    }
}
