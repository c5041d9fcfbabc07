/*
 * Swaps Quality.Override between two configurations as the game changes state: the main menu
 * brings in the close-up's, and the end of the comic brings back the run's. The run's is noted on
 * the first frame, and QualitySettingsCheatMenu replaces it when a level is chosen.
 */
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Performance;

/// <summary>Draws the menu's close-up and the run each with a configuration of its own.</summary>
public sealed class QualitySettingsController : Component
{
    public required QualityLevel _memeRenderPipelineAsset;

    /// <summary>
    /// May be null, and is then written to Quality.Override as it stands.
    /// </summary>
    QualityLevel? _gameplayRenderPipelineAsset;
    GameManager? _gameManager;

    /// <summary>It must note the run's configuration before the scene's controller opens the menu.</summary>
    protected override int Order => -1;

    public void SwitchRenderPipelineGameplay() => Quality.Override = _gameplayRenderPipelineAsset;

    public void SwitchRenderPipelineMeme() => Quality.Override = _memeRenderPipelineAsset;

    public void UpdateRenderPipelineGameplay(QualityLevel? configuration) =>
        _gameplayRenderPipelineAsset = configuration;

    protected override void OnCreate()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
    }

    protected override void OnFirstFrame() => UpdateRenderPipelineGameplay(Quality.Override);

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        // The override is static and outlives this component, so the run's configuration is put
        // back on leaving.
        SwitchRenderPipelineGameplay();
    }

    void HandleStateChange(GameStates state)
    {
        if (state == GameStates.MainMenu)
            SwitchRenderPipelineMeme();
        else if (state == GameStates.MemeDisplayEnd)
            SwitchRenderPipelineGameplay();
    }
}
