using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>Zones of the first run's lessons, which the track of the tutorial places where a move is to be learnt.</summary>
public static class LessonPrompts
{
    /// <summary>The run holds still here until he uses his perk.</summary>
    public static TriggerFtueActionMessage PerkPrompt()
    {
        var prompt = Prompt("prompt_perk", FtueGesturesTypes.DoubleTap);
        prompt._byActivation = new()
        {
            [PerkActivationType.OnJump] = (new LocalizedString("prompt_perk_jump"), FtueGesturesTypes.Up),
            [PerkActivationType.OnFastFall] = (new LocalizedString("prompt_perk_fast_fall"), FtueGesturesTypes.Down),
        };
        return prompt;
    }

    static TriggerFtueActionMessage Prompt(string text, FtueGesturesTypes gesture) =>
        new()
        {
            _layerToCollide = LayerMask.Of(Layers.Player),
            _localizedTextToShow = new LocalizedString(text),
            _ftueGestureTypeToPerform = gesture,
        };
}
