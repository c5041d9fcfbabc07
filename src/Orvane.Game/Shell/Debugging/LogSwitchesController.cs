using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Controllers;

/// <summary>
/// Lets a developer choose what the log writes, until the game restarts: the log as a whole, and each category, either
/// from the least priority or at every priority.
/// </summary>
public sealed class LogSwitchesController : Component
{
    public required Toggle _logging;
    public required CategorySwitch[] _categories;

    /// <summary>Shows what the log writes now, which start-up and live operations may have changed meanwhile.</summary>
    public void Refresh()
    {
        _logging.SetSilently(GameLog.Enabled);
        foreach (var each in _categories)
        {
            each.On.SetSilently(GameLog.IsCategoryEnabled(each.Category));
            each.Everything.SetSilently(GameLog.IsCategoryFullyEnabled(each.Category));
        }
    }

    public void SetLogging(bool enabled) => GameLog.SetEnabled(enabled);

    public void SetAll(bool enabled)
    {
        GameLog.SetAllCategories(enabled);
        Refresh();
    }

    protected override void OnCreate()
    {
        _logging.ValueChanged += SetLogging;
        foreach (var each in _categories)
        {
            var category = each.Category;
            each.On.ValueChanged += on =>
            {
                GameLog.SetCategoryEnabled(category, on);
                Refresh();
            };
            each.Everything.ValueChanged += on =>
            {
                GameLog.SetCategoryFullyEnabled(category, on);
                Refresh();
            };
        }
    }

    protected override void OnEnable() => Refresh();

    public sealed record CategorySwitch(GameLogCategory Category, Toggle On, Toggle Everything);
}
