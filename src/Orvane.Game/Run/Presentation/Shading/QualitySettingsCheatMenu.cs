/*
 * Fills a list with one button for each quality level and applies the level that is clicked. It
 * works with QualitySettingsController, if the world has one, so that the configuration kept there
 * for the run follows the new level.
 */
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Performance;

/// <summary>A developer's dropdown of the quality levels.</summary>
public sealed class QualitySettingsCheatMenu : Component
{
    /// <summary>Shows the current level, and opens and closes the list.</summary>
    public required Button _dropdown;

    /// <summary>Takes a button for each level.</summary>
    public required SceneObject _list;
    public required Template<Button> _option;

    protected override void OnFirstFrame()
    {
        foreach (var (index, level) in Quality.Levels.Index())
        {
            var option = World.Instantiate(_option, _list);
            Name(option, level);
            option.Clicked += () => Choose(index);
        }
        Name(_dropdown, Quality.Levels[Quality.Index]);
        _dropdown.Clicked += () => _list.SetActive(!_list.IsActive);
    }

    static void Name(Button button, QualityLevel level) =>
        button.Object.GetInChildren<Label>(includeInactive: true)?.Text = level.Name;

    void Choose(int index)
    {
        // The run's configuration goes back into force before the level changes, because
        // Quality.Override is read afterwards and stored as the run's. Otherwise the menu's
        // close-up configuration could be stored in its place.
        var pipelines = World.Find<QualitySettingsController>();
        pipelines?.SwitchRenderPipelineGameplay();
        Quality.Index = index;
        pipelines?.UpdateRenderPipelineGameplay(Quality.Override);
        Name(_dropdown, Quality.Levels[index]);
        _list.SetActive(false);
    }
}
