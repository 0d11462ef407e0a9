/*
 * Holds an editable string with a caret and an anchor, and turns each frame's keyboard input into
 * changes to it. OnSelect opens an editing session, OnUpdateSelected applies a frame's keys in a
 * fixed order, and OnDeselect closes the session and reports the result. Insert and Erase work out
 * the new string and caret; SetText then stores the string, refreshes the label and raises the
 * change event. The label calls DrawCaret after drawing its text, through the Editor link that
 * TextComponent keeps.
 */
using System.Numerics;
using System.Text;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// A single-line text entry. A press focuses it (caret at the end); while focused it takes typed Unicode text,
/// Backspace/Delete, Left/Right/Home/End (with Shift to select), Ctrl+A/C/X/V (copy and cut are off for passwords),
/// Enter to finish. Losing focus or Enter fires <see cref="OnEndEdit"/>. Edits from code fire
/// <see cref="OnValueChanged"/> too. The text is shown through <see cref="TextComponent"/>, <see cref="Placeholder"/> while empty.
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler
{
    private string _text = "";
    /// <summary>
    /// UTF-16 index into the text, from 0 to its length; the slices below rely on that range.
    /// </summary>
    private int _caret;
    /// <summary>
    /// The end of the selection that stays put while Shift moves the caret; equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int _anchor;
    private Label? _textComponent;

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            // Clears the old label's link only if it still points here, since another field may
            // have taken that label over.
            if (_textComponent is not null && ReferenceEquals(_textComponent.Editor, this)) _textComponent.Editor = null;
            _textComponent = value;
            if (value is not null) value.Editor = this;
            UpdateDisplay();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Maximum number of characters; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public char PasswordChar { get; set; } = '•';

    public bool IsFocused { get; private set; }

    public int CaretPosition => _caret;

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    public string Text
    {
        get => _text;
        set => SetText(Filter(value ?? "", int.MaxValue), true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Filter(value ?? "", int.MaxValue), false);

    /// <summary>The text as shown: the text, or one <see cref="PasswordChar"/> per character for passwords.</summary>
    public string DisplayText => ContentType == InputContentType.Password ? new string(PasswordChar, _text.Length) : _text;

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    protected internal override void OnSelect()
    {
        // A field that is not interactable can be selected without gaining focus; OnDeselect then
        // reports nothing.
        if (!IsInteractable()) return;
        IsFocused = true;
        _caret = _anchor = _text.Length;
    }

    protected internal override void OnDeselect()
    {
        if (!IsFocused) return;
        // Cleared before the event, so a handler that deselects again does not raise it twice.
        IsFocused = false;
        _anchor = _caret;
        OnEndEdit.Invoke(_text);
    }

    public void OnUpdateSelected(InputState input)
    {
        if (!IsFocused || !IsInteractable()) return;
        var ctrl = input.CtrlHeld;
        var shift = input.ShiftHeld;
        if (ctrl && input.KeyPressed(Key.A)) SelectAll();
        if (ctrl && input.KeyPressed(Key.C) && ContentType != InputContentType.Password) Host.Clipboard.SetText(SelectedText);
        if (ctrl && input.KeyPressed(Key.X) && ContentType != InputContentType.Password)
        {
            Host.Clipboard.SetText(SelectedText);
            Insert("");
        }
        if (ctrl && input.KeyPressed(Key.V)) Insert(Host.Clipboard.GetText());
        // Erasing comes before caret moves and typed text when they fall in the same frame.
        for (var i = input.KeyPresses(Key.Backspace); i > 0; i--) Erase(-1);
        for (var i = input.KeyPresses(Key.Delete); i > 0; i--) Erase(1);
        // Without Shift, an arrow key collapses a selection to its near edge instead of stepping:
        // with 1 to 4 selected, Left goes to 1 and Right to 4.
        if (input.KeyPressed(Key.Left)) MoveCaret(_caret > 0 && (shift || _caret == _anchor) ? PreviousStop(_caret) : SelectionStart, shift);
        if (input.KeyPressed(Key.Right)) MoveCaret(_caret < _text.Length && (shift || _caret == _anchor) ? NextStop(_caret) : SelectionEnd, shift);
        if (input.KeyPressed(Key.Home)) MoveCaret(0, shift);
        if (input.KeyPressed(Key.End)) MoveCaret(_text.Length, shift);
        if (!ctrl && input.TypedText.Length > 0) Insert(input.TypedText);
        // Comes last, so text typed in the same frame is part of what OnEndEdit receives.
        if (input.KeyPressed(Key.Enter)) Host.Events.SetSelected(null);
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
    }

    /// <summary>Replaces the selection with <paramref name="typed"/> (filtered, cut to the limit); the caret ends after it.</summary>
    private void Insert(string typed)
    {
        // The selection is about to go, so its length counts as free: limit 10, 8 characters, 3
        // selected keeps 5 and leaves room for 5.
        var kept = _text.Length - (SelectionEnd - SelectionStart);
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - kept) : int.MaxValue;
        var add = Filter(typed, room, SelectionStart);
        // With a selection, an empty insertion goes on and deletes it; cutting and Erase depend on
        // this.
        if (add.Length == 0 && SelectionStart == SelectionEnd) return;
        var start = SelectionStart;
        var next = _text[..start] + add + _text[SelectionEnd..];
        // Filter sees only the added part, so this refuses edits that push a minus sign off the
        // front, such as 3 typed before -5. Text and selection then stay as they were.
        if (ContentType == InputContentType.IntegerNumber && next.LastIndexOf('-') > 0) return;
        // Set before SetText, whose change handler may replace the text again; setting it
        // afterwards could leave it past the end.
        _caret = _anchor = start + add.Length;
        SetText(next, true);
    }

    private void Erase(int direction)
    {
        if (SelectionStart != SelectionEnd)
        {
            Insert("");
            return;
        }
        if (direction < 0 && _caret > 0)
        {
            var from = PreviousStop(_caret);
            var next = _text[..from] + _text[_caret..];
            _caret = _anchor = from;
            SetText(next, true);
        }
        else if (direction > 0 && _caret < _text.Length)
            SetText(_text[.._caret] + _text[NextStop(_caret)..], true);
    }

    /// <summary>
    /// Steps over a surrogate pair as one character, so an edit never splits it: in a letter
    /// followed by an emoji (length 3), the stop before 3 is 1. Callers make sure the caret is
    /// above 0.
    /// </summary>
    private int PreviousStop(int i) => i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : i - 1;

    private int NextStop(int i) => i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : i + 1;

    /// <summary>Keeps the characters the content type accepts, at most <paramref name="room"/> of them; no control characters.</summary>
    private string Filter(string input, int room, int at = 0)
    {
        var sb = new StringBuilder();
        foreach (var rune in input.EnumerateRunes())
        {
            // A surrogate pair that does not fit whole is left out.
            if (sb.Length + rune.Utf16SequenceLength > room) break;
            if (Rune.IsControl(rune)) continue;
            // A minus sign passes only as the first character of the whole text: at index 0,
            // "-12-3" becomes "-123".
            var ok = ContentType switch
            {
                InputContentType.IntegerNumber => Rune.IsDigit(rune) && rune.Value < 128 || rune.Value == '-' && at + sb.Length == 0,
                InputContentType.Alphanumeric => rune.Value < 128 && Rune.IsLetterOrDigit(rune),
                _ => true,
            };
            if (ok) sb.Append(rune.ToString());
        }
        var s = sb.ToString();
        // Only whole-text assignments get here with a limit set; Insert has already turned the
        // limit into a finite room.
        if (CharacterLimit > 0 && room == int.MaxValue && s.Length > CharacterLimit) s = s[..CharacterLimit];
        return s;
    }

    private void SetText(string value, bool notify)
    {
        var changed = value != _text;
        _text = value;
        // The new text may be shorter, so both ends are brought back into range before the label
        // or a handler reads them.
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        UpdateDisplay();
        if (changed && notify) OnValueChanged.Invoke(_text);
    }

    private void UpdateDisplay()
    {
        if (_textComponent is not null && _textComponent)
        {
            // Tags must show as typed, or the caret, measured over the plain text, would drift
            // from the drawn characters.
            _textComponent.RichText = false;
            _textComponent.Text = DisplayText;
        }
        if (Placeholder is not null && Placeholder) Placeholder.Enabled = _text.Length == 0;
    }

    protected internal override void Awake()
    {
        base.Awake();
        // Renews the link and, through UpdateDisplay, sets the placeholder's visibility, which
        // assigning Placeholder does not do.
        if (_textComponent is not null) _textComponent.Editor = this;
        UpdateDisplay();
    }

    /// <summary>Draws the selection and (blinking, by unscaled time) the caret over the first line of the label.</summary>
    internal void DrawCaret(Label label, RenderContext context, List<TextLine> lines)
    {
        if (!IsFocused || lines.Count == 0) return;
        var shown = DisplayText;
        var measurer = context.TextMeasurer;
        // Width of the first n characters as shown. A password has one dot per UTF-16 unit, so the
        // text's indices fit both strings.
        float Prefix(int n)
        {
            var w = 0f;
            foreach (var rune in shown[..Math.Min(n, shown.Length)].EnumerateRunes()) w += measurer.Advance(rune.Value, label.FontSize, label.Bold);
            return w;
        }
        var origin = label.LineOrigin(lines[0], 0, 1);
        // Local y points up, so the line's bottom lies below its origin.
        var bottom = origin.Y - label.LineHeight;
        Span<Vector2> quad = stackalloc Vector2[4];
        if (SelectionEnd > SelectionStart)
        {
            var sel = new Rect(origin.X + Prefix(SelectionStart), bottom, Prefix(SelectionEnd) - Prefix(SelectionStart), label.LineHeight);
            context.ScreenQuad(label.Transform, sel, quad);
            context.Renderer.FillQuad(quad, new Color(0.66f, 0.81f, 1f, 0.75f * context.Alpha));
        }
        // The caret shows in the first half of each second (3.2 yes, 3.7 no); the selection is
        // already drawn and does not blink.
        if (Host.Time.UnscaledTime % 1f >= 0.5f) return;
        var x = origin.X + Prefix(_caret);
        // Two local units wide but at least one pixel: at 0.25 pixels per unit, 0.5 becomes 1.
        context.Renderer.DrawLine(context.ToScreen(label.Transform, new Vector2(x, origin.Y)), context.ToScreen(label.Transform, new Vector2(x, bottom)),
            Math.Max(1f, context.PixelsPerLocalUnit(label.Transform) * 2f), label.Color with { A = label.Color.A * context.Alpha });
    }
}
