/*
 * Copies the config's values into both virtual cameras once, on the first frame, so later config
 * edits do not reach them from here. From OnCreate to OnDestroy it listens to the game manager's
 * state changes, and each change to Running or PCM turns one camera object on and the other off.
 */
using Orvane.Data;
using Orvane.Engine.Cameras;
using Orvane.Managers;

namespace Orvane.Camera;

/// <summary>Tunes the run's two virtual cameras, and shows the villains camera during the perk choice.</summary>
public sealed class CameraController : Component
{
    public required CameraConfig _cameraConfig;
    public required SceneObject _mainCamera;
    public required VirtualCamera _runningCamera;
    public required VirtualCamera _villiansCamera;

    GameManager? _gameManager;

    protected override void OnCreate()
    {
        // Without a manager nothing is subscribed, and both cameras stay as they were set up.
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
    }

    protected override void OnFirstFrame()
    {
        _runningCamera.FollowDamping = _cameraConfig.PositionDamping;
        _runningCamera.FollowOffset = _cameraConfig.FollowOffset;
        _runningCamera.ScreenPosition = _cameraConfig.ScreenPosition;
        _runningCamera.LookOffset = _cameraConfig.TargetOffset;
        _runningCamera.LookDamping = _cameraConfig.TargetDamping;

        _villiansCamera.FollowOffset = _cameraConfig.VilliansCamFollowOffset;
        _villiansCamera.ScreenPosition = _cameraConfig.VilliansCamScreenPosition.XY;
        _villiansCamera.LookOffset = _cameraConfig.VilliansCamTargetOffset;
        _villiansCamera.LookDamping = _cameraConfig.VilliansCamDamping;
    }

    protected override void OnDestroy() => _gameManager?.OnStateChange -= HandleStateChange;

    void HandleStateChange(GameStates state)
    {
        // Any other state returns early, so the view chosen last stays on screen.
        if (state is not (GameStates.PCM or GameStates.Running))
            return;
        _mainCamera.SetActive(true);
        // The two conditions exclude each other, so exactly one of these objects is active
        // afterwards.
        _runningCamera.Object.SetActive(state == GameStates.Running);
        _villiansCamera.Object.SetActive(state == GameStates.PCM);
    }
}
