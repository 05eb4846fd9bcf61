using System.Globalization;

namespace Lib.Engine;

/// <summary>Judges a typed character: it returns the character to take in its place, or '\0' to drop it.</summary>
/// <param name="pText">The text as it stands, with the selection that the character is going to replace.</param>
/// <param name="pCharIndex">Where the character goes.</param>
public delegate char CharacterFilter(string pText, int pCharIndex, char pAddedChar);

/// <summary>A control in which the player edits one line of text.</summary>
public sealed partial class TextField : Control
{
    private string mText = "";

    /// <summary>
    /// Set while a typed or pasted run of characters goes in; the run shows and tells of itself once.
    /// </summary>
    private bool mIsTakingText;

    /// <summary>Runs at every change of <see cref="Text"/>, whether the player or the code made it.</summary>
    public Action? Changed { get; set; }

    /// <summary>Each character that is typed or pasted passes all of them in turn.</summary>
    public List<CharacterFilter> Filters { get; } = [];

    /// <summary>
    /// The most characters that typing and pasting leave in the field; what goes beyond is dropped. Every field of
    /// the game holds a name, a code or an address, far shorter than this.
    /// </summary>
    public int MaxLength { get; set; } = DEFAULT_MAX_LENGTH;

    public const int DEFAULT_MAX_LENGTH = 1000;

    /// <summary>Shows dots for the characters, and keeps them off the clipboard.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    public string Text
    {
        get => mText;
        set => Change(value, Math.Min(SelectionFocus, value.Length));
    }

    /// <summary>The end of the selection that stays put.</summary>
    public int SelectionAnchor { get; private set; }

    /// <summary>The end of the selection that has the caret.</summary>
    public int SelectionFocus { get; private set; }

    private int SelectionStart => Math.Min(SelectionAnchor, SelectionFocus);

    private int SelectionLength => Math.Abs(SelectionAnchor - SelectionFocus);

    public void SetWithoutEvent(string pText)
    {
        mText = pText;
        Select(SelectionAnchor, SelectionFocus);
    }

    public void Select(int pAnchor, int pFocus)
    {
        (SelectionAnchor, SelectionFocus) = (Math.Clamp(pAnchor, 0, mText.Length), Math.Clamp(pFocus, 0, mText.Length));
        ShowText();
    }

    protected internal override void OnFocusChanged() => Select(HasFocus ? 0 : mText.Length, mText.Length);

    /// <summary>
    /// Each character passes the filters against the text as the characters before it have left it, but a paste is
    /// one change: the field shows it, and its owner hears of it, once.
    /// </summary>
    protected internal override void OnText(string pText)
    {
        var (before, isTaken) = (mText, false);
        mIsTakingText = true;
        try
        {
            foreach (var typed in pText.Where(character => !char.IsControl(character)))
            {
                var accepted = Filters.Aggregate(typed, (kept, filter) =>
                    kept == '\0' ? kept : filter(mText, SelectionStart, kept));
                if (accepted == '\0')
                    continue;
                // Half a character never stays at the end.
                if (mText.Length - SelectionLength + (char.IsHighSurrogate(accepted) ? 2 : 1) > MaxLength)
                    break;
                ReplaceSelection(accepted.ToString());
                isTaken = true;
            }
        }
        finally
        {
            mIsTakingText = false;
        }

        if (!isTaken)
            return;

        Select(SelectionAnchor, SelectionFocus);
        if (mText != before)
            Changed?.Invoke();
    }

    /// <summary>A field keeps every key: Enter and Escape only leave it, and go no further.</summary>
    protected internal override bool OnKey(KeyEvent pKey)
    {
        switch (pKey.Key)
        {
            case Key.Enter or Key.Escape:
                Gui.Focus = null;
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                var caret = CaretAfter(pKey);
                Select(pKey.Shift ? SelectionAnchor : caret, caret);
                break;
            case Key.Backspace or Key.Delete:
                if (SelectionLength == 0)
                    Select(SelectionFocus, Neighbour(pIsForward: pKey.Key == Key.Delete));
                ReplaceSelection("");
                break;
            case Key.A when pKey.Control:
                Select(0, mText.Length);
                break;
            case Key.C or Key.X when pKey.Control && !IsMasked && SelectionLength > 0:
                App.Host.Clipboard = mText.Substring(SelectionStart, SelectionLength);
                if (pKey.Key == Key.X)
                    ReplaceSelection("");
                break;
            case Key.V when pKey.Control:
                OnText(App.Host.Clipboard);
                break;
        }

        return true;
    }

    private int CaretAfter(KeyEvent pKey) => pKey.Key switch
    {
        Key.Home => 0,
        Key.End => mText.Length,
        Key.Left when SelectionLength > 0 && !pKey.Shift => SelectionStart,
        Key.Right when SelectionLength > 0 && !pKey.Shift => SelectionStart + SelectionLength,
        _ => Neighbour(pIsForward: pKey.Key == Key.Right),
    };

    private int Neighbour(bool pIsForward) => pIsForward
        ? CaretPlaces().FirstOrDefault(place => place > SelectionFocus, mText.Length)
        : CaretPlaces().LastOrDefault(place => place < SelectionFocus);

    /// <summary>The caret never stands inside what the player sees as one character.</summary>
    private int[] CaretPlaces() => [.. StringInfo.ParseCombiningCharacters(mText), mText.Length];

    private void ReplaceSelection(string pText) =>
        Change(mText.Remove(SelectionStart, SelectionLength).Insert(SelectionStart, pText),
            SelectionStart + pText.Length);

    private void Change(string pText, int pCaret)
    {
        var isNew = pText != mText;
        mText = pText;
        if (mIsTakingText)
        {
            (SelectionAnchor, SelectionFocus) = (pCaret, pCaret);
            return;
        }

        Select(pCaret, pCaret);
        if (isNew)
            Changed?.Invoke();
    }
}
