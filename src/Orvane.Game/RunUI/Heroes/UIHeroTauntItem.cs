using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>A hero's speech bubble. The <see cref="UIItem"/> on its object is what shows and hides it.</summary>
public sealed class UIHeroTauntItem : Component
{
    public required Label SpeechText;
    public required Image SpeechBubble;
    public HeroTauntType tauntType;

    UIItem? _uiItem;

    public IEnumerator<Wait> PlayTaunt(string text, Sprite? bubble, float duration)
    {
        SetSpeechBubbleText(text, bubble);
        _uiItem?.Appear();
        yield return Wait.Seconds(duration);
        _uiItem?.Disappear();
    }

    /// <summary>For trying a bubble out.</summary>
    public void PlayTaunt() => StartRoutine(PlayTaunt("I'll get you BUDDY!", null, Rng.Range(2f, 5f)));

    /// <summary>Without a sprite the bubble keeps its own.</summary>
    public void SetSpeechBubbleText(string text, Sprite? bubble)
    {
        SpeechText.Text = text;
        SpeechBubble.Sprite = bubble ?? SpeechBubble.Sprite;
    }

    protected override void OnCreate() => _uiItem = Object.Get<UIItem>();
}
