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
        var along = (int)_list.Axis;
        var share = Math.Max(ShortestShare, _list.Viewport.Size[along] / _list.Content.Size[along]);
        // A column's start is at its top, a row's at its left.
        var from = (1 - share) * (_list.Axis == Axis.Vertical ? 1 - _list.Progress : _list.Progress);
        var (min, max) =
            _list.Axis == Axis.Vertical
                ? (new Vector2(0, from), new Vector2(1, from + share))
                : (new Vector2(from, 0), new Vector2(from + share, 1));
        (_thumb.RectTransform.AnchorMin, _thumb.RectTransform.AnchorMax) = (min, max);
    }
}
