using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>Shows, beside a list that is longer than its window, which part of it is in view.</summary>
public sealed class ScrollThumb : Component
{
    const float ShortestShare = 0.08f;

    public required ScrollView _list;
    public required Image _thumb;

    protected override void OnLateFrame()
    {
        _thumb.Enabled = _list.MaxOffset > 1;
        if (!_thumb.Enabled)
            return;
        var share = Math.Max(ShortestShare, _list.Viewport.Size.Y / _list.Content.Size.Y);
        var bottom = (1 - share) * (1 - _list.Progress);
        _thumb.RectTransform.AnchorMin = new Vector2(0, bottom);
        _thumb.RectTransform.AnchorMax = new Vector2(1, bottom + share);
    }
}
