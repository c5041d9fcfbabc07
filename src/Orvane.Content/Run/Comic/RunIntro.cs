/*
 * Builds the shot that leads into a run as two feedbacks on one camera, which the returned
 * sequencer holds. The entrance shows the camera and dollies it for the sequence duration; the
 * exit blends it into the run camera's view over the lerp duration. The sequencer's longest
 * entrance is the sum of both.
 */
using Orvane.Animation;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Cameras;
using Orvane.Engine.Effects;

namespace Orvane.Content.Run;

/// <summary>Vorgath struts onto the track past a camera at knee height, which then cranes up behind him.</summary>
static class RunIntro
{
    const float FieldOfView = 68;

    static readonly Vector3 Start = new(RunnerTuning.TrackX + 1.1f, 0.9f, -7.2f);
    static readonly Vector3 Dolly = new(-0.2f, 0.1f, 3);
    static readonly Quaternion Aim = Rotations.Euler(-17, -13, 0);

    /// <param name="runPose">Where the run's camera takes over.</param>
    public static RunIntroSeamlessSequencer Build(GameData gameData, Transform runPose)
    {
        // The clip planes already match the run camera's, so only position, rotation and field of
        // view are left to blend.
        var lens = new VirtualCamera
        {
            FieldOfView = FieldOfView,
            NearClip = RunCameraRig.NearClip,
            FarClip = RunCameraRig.FarClip,
        };
        // Stays inactive until the entrance feedback shows it.
        var camera = new SceneObject("Intro camera") { IsActive = false }
            .At(Start)
            .With(lens);
        camera.Transform.LocalRotation = Aim;

        var root = new SceneObject("Run intro", camera);
        return root.Add(
            new RunIntroSeamlessSequencer
            {
                MaxEntranceDuration = gameData.MemeToRunSequenceDuration + gameData.MemeToRunCameraLerpDuration,
                _entranceSequenceFeedback = root.Add(
                    new FeedbackPlayer(
                        Feedback.Show(camera),
                        Feedback.Animate(camera, Motions.MoveBy(Dolly), gameData.MemeToRunSequenceDuration, Ease.InOut)
                    )
                ),
                _exitSequenceFeedback = root.Add(
                    new FeedbackPlayer(
                        Feedback.Animate(camera, _ => Crane, gameData.MemeToRunCameraLerpDuration, Ease.InOut)
                    )
                ),
            }
        );

        // Reads the run pose afresh on each call, so at t = 1 it meets that pose even if it has
        // moved meanwhile.
        void Crane(float t)
        {
            // Start + Dolly is where the full entrance ends, 1 up and -4.2 along Z.
            camera.Transform.Position = Vector3.Lerp(Start + Dolly, runPose.Position, t);
            camera.Transform.Rotation = Quaternion.Slerp(Aim, runPose.Rotation, t);
            lens.FieldOfView = float.Lerp(FieldOfView, RunCameraRig.FieldOfView, t);
        }
    }
}
