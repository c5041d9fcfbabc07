using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Shows the boot screen, brings in the managers, and leaves once the interface has taken over.</summary>
public sealed class PreloadSceneController : Component
{
    public required SceneObject _defaultScreen;
    public required Image _loadingBackground;
    internal bool _enableAllLogsOnStartup = false;

    protected override void OnCreate()
    {
        Application.KeepScreenAwake = true;
        GameLog.ApplyBuildDefaults();
        if (_enableAllLogsOnStartup)
            GameLog.SetCategoryFullyEnabled(GameLogCategory.All, true);
        Scenes.Loaded += LeaveForInterface;

        _defaultScreen.SetActive(true);
        ShowSavedPictureAsync().Forget();
    }

    protected override void OnFirstFrame() => LoadApplicationAsync().Forget();

    protected override void OnDestroy() => Scenes.Loaded -= LeaveForInterface;

    /// <summary>The managers wait for the health document, because it may redirect them to other servers.</summary>
    static async Task LoadApplicationAsync()
    {
        var load = Scenes.Add(nameof(SceneList.SceneNames.Application));
        load.IsHeld = true;
        try
        {
            await Info.DoHealthCheck();
        }
        catch (Exception failure)
        {
            // Start-up asks again, and goes on without a document if it must.
            GameLog.Warning(GameLogCategory.General).Log($"The health check failed: {failure.Message}");
        }

        load.IsHeld = false;
        await MainLoop.WaitAsync(Wait.For(load.Completion));
        if (load.Completion.IsFaulted)
            GameLog.Error(GameLogCategory.General).Log("Application scene could not be loaded.");
    }

    async Task ShowSavedPictureAsync()
    {
        if (await LoadingPicture.LoadAsync() is { } picture && this.IsAlive())
            _loadingBackground.Sprite = Info.LoadingScreenSprite = picture;
    }

    void LeaveForInterface(Scene loaded)
    {
        if (loaded.Name != nameof(SceneList.SceneNames.UI))
            return;
        _defaultScreen.SetActive(false);
        Scenes.Loaded -= LeaveForInterface;
        Scenes.UnloadAsync(SceneList.Preload).Forget();
    }
}
