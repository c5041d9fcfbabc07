/*
 * Hands the renderers found under _startRoot to the feedbacks of a player: the first becomes the
 * target where none is set, and the rest become extra targets. The three parameterless calls lead
 * to Configure, which may wait, binds, may initialize the player and may play it after a second
 * wait. OnCreate finds the player and, if _configureOnAwake is set, binds at once without
 * initializing or playing.
 */
using System.Reflection;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.ExtensionMethods;

namespace Orvane.Feedbacks;

/// <summary>Points a player's feedbacks at the renderers of a model that is only chosen at run time.</summary>
public sealed class FeedbackRendererBinder : Component
{
    internal FeedbackPlayer? _feedbackPlayer;
    internal bool _configureOnAwake = false;
    internal Transform? _startRoot = null;
    internal bool _findByReflectionIfNoneFound = false;
    internal int _framesDelay = 0;
    internal int _framesDelayPlay = 0;

    public void ConfigureAndPlay() => Configure(true, true, _framesDelay, _framesDelayPlay);

    public void ConfigureOnly() => Configure(false, false, _framesDelay, 0);

    public void ConfigureAndPlayNoInit() => Configure(false, true, _framesDelay, _framesDelayPlay);

    /// <summary>
    /// Binding comes first, so that Initialize and Play find the renderers already in place. The
    /// second delay counts from the end of the binding, not from the call.
    /// </summary>
    public void Configure(bool andInitialize, bool andPlay, int framesDelayConfig, int framesDelayPlay) =>
        After(framesDelayConfig, () =>
        {
            ConfigureRenderersFromRoot();
            if (andInitialize)
                _feedbackPlayer?.Initialize();
            if (andPlay)
                After(framesDelayPlay, () => _feedbackPlayer?.Play());
        });

    protected override void OnCreate()
    {
        // A player assigned beforehand wins over one on the same object. This has to precede the
        // binding, which gives up without a player.
        _feedbackPlayer ??= Object.Get<FeedbackPlayer>();
        if (_configureOnAwake)
            ConfigureRenderersFromRoot();
    }

    static void BindPublicFields(Feedback feedback, Renderer primary, List<Renderer> extras)
    {
        foreach (var field in feedback.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(feedback);
            // A renderer already set is kept. A list field that is null gets a new list, which is
            // why the result is written back.
            if (field.FieldType == typeof(Renderer))
                field.SetValue(feedback, value ?? primary);
            else if (field.FieldType == typeof(List<Renderer>))
                field.SetValue(feedback, ReplaceIfAny(value as List<Renderer> ?? [], extras));
        }
    }

    static List<Renderer> ReplaceIfAny(List<Renderer> targets, List<Renderer> extras)
    {
        // With no extras the old entries stay. The entries are copied, because one extras list
        // serves every feedback.
        if (extras.Count > 0)
            targets.Clear();
        targets.AddRange(extras);
        return targets;
    }

    void After(int frames, Action action)
    {
        // A count of 0 or less runs the action within the call itself.
        if (frames > 0)
            this.Invoke(action, frames);
        else
            action();
    }

    void ConfigureRenderersFromRoot()
    {
        // No player, no root or no renderer leaves the feedbacks untouched. Renderers A, B and C
        // give A as primary, and B and C as extras.
        if (
            _feedbackPlayer is null
            || _startRoot?.Object.GetAllInChildren<Renderer>(includeInactive: true) is not [var primary, .. var extras]
        )
            return;
        foreach (var feedback in _feedbackPlayer.Feedbacks)
            Bind(feedback, primary, extras);
    }

    void Bind(Feedback feedback, Renderer primary, List<Renderer> extras)
    {
        switch (feedback)
        {
            case MaterialPropertyFeedback property:
                property.Target ??= primary;
                // Unlike ReplaceIfAny, this empties the list even when the model has a single
                // renderer.
                property.ExtraTargets.Clear();
                property.ExtraTargets.AddRange(extras);
                break;
            case FlickerFeedback flicker:
                flicker.Target ??= primary;
                ReplaceIfAny(flicker.ExtraTargets, extras);
                break;
            case MaterialFeedback material:
                material.Target ??= primary;
                break;
            // Reached just by feedbacks of none of the types above, and only when the flag allows
            // reflection.
            case not null when _findByReflectionIfNoneFound:
                BindPublicFields(feedback, primary, extras);
                break;
        }
    }
}
