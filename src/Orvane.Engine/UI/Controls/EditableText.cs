using System.Text;

namespace Orvane.Engine.UI;

/// <summary>
/// A line of text with a caret and a selection, and the rules for editing it from the keyboard. The selection runs
/// from the anchor to the caret; with the two at one place there is none. Indices never split a character.
/// </summary>
public sealed class EditableText
{
    string _text = "";

    /// <summary>The most characters that the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Whether the text stays out of sight: it is then one word, and is never copied.</summary>
    public bool IsMasked { get; set; }

    /// <summary>Whether blanks may be typed or pasted, as they may not in an e-mail address.</summary>
    public bool AllowsBlanks { get; set; } = true;

    public string Text
    {
        get => _text;
        set
        {
            _text = Limited(Cleaned(value ?? ""));
            Caret = Anchor = _text.Length;
        }
    }

    public int Caret { get; private set; }
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Applies a keystroke. Returns whether the text changed.</summary>
    public bool Apply(Keystroke key)
    {
        var before = _text;
        switch (key.Key)
        {
            case TextKey.Character:
                Insert(key.Character.ToString());
                break;
            case TextKey.Backspace:
                Erase(key.ByWord ? WordStartBefore(Caret) : Previous(Caret));
                break;
            case TextKey.Delete:
                Erase(key.ByWord ? WordEndAfter(Caret) : Next(Caret));
                break;
            case TextKey.Left:
                MoveTo(
                    HasSelection && !key.HasShift ? SelectionStart
                        : key.ByWord ? WordStartBefore(Caret)
                        : Previous(Caret),
                    key.HasShift
                );
                break;
            case TextKey.Right:
                MoveTo(
                    HasSelection && !key.HasShift ? SelectionEnd
                        : key.ByWord ? WordEndAfter(Caret)
                        : Next(Caret),
                    key.HasShift
                );
                break;
            case TextKey.Home:
                MoveTo(0, key.HasShift);
                break;
            case TextKey.End:
                MoveTo(_text.Length, key.HasShift);
                break;
            case TextKey.SelectAll:
                (Anchor, Caret) = (0, _text.Length);
                break;
            case TextKey.Copy:
                CopySelection();
                break;
            case TextKey.Cut:
                if (CopySelection())
                    Insert("");
                break;
            case TextKey.Paste:
                Insert(Clipboard.Paste());
                break;
        }
        return !ReferenceEquals(before, _text) && before != _text;
    }

    /// <summary>Puts the caret at an index, extending the selection or leaving none.</summary>
    public void MoveTo(int index, bool extend = false)
    {
        Caret = Boundary(index);
        if (!extend)
            Anchor = Caret;
    }

    /// <summary>Selects the word, the run of blanks or the run of other marks that the index lies in.</summary>
    public void SelectWordAt(int index)
    {
        if (IsMasked)
        {
            (Anchor, Caret) = (0, _text.Length);
            return;
        }
        index = Boundary(index);
        var kind =
            index < _text.Length ? KindOf(_text[index])
            : index > 0 ? KindOf(_text[index - 1])
            : Kind.Blank;
        var (start, end) = (index, index);
        while (start > 0 && KindOf(_text[start - 1]) == kind)
            start--;
        while (end < _text.Length && KindOf(_text[end]) == kind)
            end++;
        (Anchor, Caret) = (start, end);
    }

    /// <summary>Replaces the selection with the text, less what it may not hold and what goes past the limit.</summary>
    public void Insert(string typed)
    {
        var room = MaxLength > 0 ? MaxLength - (_text.Length - (SelectionEnd - SelectionStart)) : int.MaxValue;
        var insert = Fitted(Cleaned(typed), room);
        if (insert.Length == 0 && !HasSelection)
            return;
        _text = string.Concat(_text.AsSpan(0, SelectionStart), insert, _text.AsSpan(SelectionEnd));
        Caret = Anchor = SelectionStart + insert.Length;
    }

    bool CopySelection()
    {
        if (!HasSelection || IsMasked)
            return false;
        Clipboard.Copy(SelectedText);
        return true;
    }

    void Erase(int other)
    {
        if (!HasSelection)
            Anchor = other;
        Insert("");
    }

    int Previous(int index) =>
        index <= 0 ? 0 : index - (index >= 2 && char.IsSurrogatePair(_text[index - 2], _text[index - 1]) ? 2 : 1);

    int Next(int index) =>
        index >= _text.Length
            ? _text.Length
            : index + (index + 1 < _text.Length && char.IsSurrogatePair(_text[index], _text[index + 1]) ? 2 : 1);

    /// <summary>The start of the word before the index, past any blanks and marks in between.</summary>
    int WordStartBefore(int index)
    {
        if (IsMasked)
            return 0;
        while (index > 0 && KindOf(_text[index - 1]) != Kind.Word)
            index--;
        while (index > 0 && KindOf(_text[index - 1]) == Kind.Word)
            index--;
        return index;
    }

    int WordEndAfter(int index)
    {
        if (IsMasked)
            return _text.Length;
        while (index < _text.Length && KindOf(_text[index]) != Kind.Word)
            index++;
        while (index < _text.Length && KindOf(_text[index]) == Kind.Word)
            index++;
        return index;
    }

    int Boundary(int index)
    {
        index = Math.Clamp(index, 0, _text.Length);
        return index > 0 && index < _text.Length && char.IsSurrogatePair(_text[index - 1], _text[index])
            ? index - 1
            : index;
    }

    /// <summary>One line, so no breaks or other control characters; and no blanks where they are not allowed.</summary>
    string Cleaned(string text)
    {
        if (!text.Any(c => char.IsControl(c) || (!AllowsBlanks && char.IsWhiteSpace(c))))
            return text;
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                if (AllowsBlanks && kept.Length > 0 && kept[^1] != ' ' && c is '\t' or '\n' or '\r')
                    kept.Append(' ');
                else if (AllowsBlanks && !char.IsControl(c))
                    kept.Append(c);
            }
            else
                kept.Append(c);
        return kept.ToString();
    }

    string Limited(string text) => MaxLength > 0 ? Fitted(text, MaxLength) : text;

    static string Fitted(string text, int room)
    {
        if (text.Length <= room)
            return text;
        if (room <= 0)
            return "";
        return text[..(char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
    }

    static Kind KindOf(char c) =>
        char.IsLetterOrDigit(c) || char.IsSurrogate(c) || c == '_' ? Kind.Word
        : char.IsWhiteSpace(c) ? Kind.Blank
        : Kind.Mark;

    enum Kind
    {
        Word,
        Blank,
        Mark,
    }
}
