/*
 * Edits a single line of text held in _text, with _caret as an index into it. Focus follows the
 * event system's selection: OnSelect starts an edit and OnDeselect ends it through EndEdit. While
 * focused, Update copies the text into _edit, applies the frame's typed characters and then its
 * editing keys, and hands the result to Commit. Text assigned from code goes through SetText
 * instead, which filters the whole string. Both routes call Refresh before raising onValueChanged,
 * so listeners find the text component already up to date.
 */
using System.Text;

namespace Pasture.Engine.UI;

/// <summary>
/// A one-line text entry. A press focuses it; while focused it takes the typed text (any script, through
/// <see cref="Input.inputString"/>) and the editing keys. Return, Escape or a press elsewhere ends the edit.
/// </summary>
public class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private int _caret;
    private int _characterLimit;
    /// <summary>
    /// Reset on each focus so the blink starts visible: 0.3 s later the half-second count is 0
    /// (shown), at 0.7 s it is 1 (hidden).
    /// </summary>
    private float _focusTime;
    private readonly StringBuilder _edit = new();

    public UIEvent<string> onValueChanged { get; private set; } = new();

    /// <summary>Runs with the final text when the edit ends.</summary>
    public UIEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>Shows the text (or asterisks for a password).</summary>
    public Text? textComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    public ContentType contentType { get; set; } = ContentType.Standard;
    public bool readOnly { get; set; }
    public char asteriskChar { get; set; } = '*';

    public bool isFocused { get; private set; }

    /// <summary>At most this many characters (0 = no limit). Lowering it cuts the current text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) SetText(_text[.._characterLimit], true);
        }
    }

    public string text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    /// <summary>Index in <see cref="text"/> before which new characters go.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the caret is in the visible half of its blink (every 0.5 s of real time).</summary>
    public bool caretVisible => isFocused && (int)((Time.unscaledTime - _focusTime) / 0.5f) % 2 == 0;

    /// <summary>The string the text component shows.</summary>
    public string displayText => contentType == ContentType.Password ? new string(asteriskChar, _text.Length) : _text;

    /// <summary>
    /// Where to draw the caret, in the text component's local units: x of the caret and the top of its line.
    /// </summary>
    public System.Numerics.Vector2 GetCaretLocalPosition()
    {
        if (textComponent == null) return System.Numerics.Vector2.Zero;
        var shown = textComponent.text;
        var lines = textComponent.lines;
        var index = Math.Clamp(_caret, 0, shown.Length);
        var line = 0;
        while (line + 1 < lines.Count && lines[line + 1].start <= index) line++;
        var origin = textComponent.GetLineOrigin(line);
        var start = lines.Count == 0 ? 0 : lines[line].start;
        var width = TextLayout.MeasureWidth(shown, start, Math.Max(0, index - start), textComponent.resolvedFontSize, textComponent.fontStyle);
        return new System.Numerics.Vector2(origin.X + width, origin.Y);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    public void ActivateInputField() => EventSystem.current.SetSelectedGameObject(gameObject);

    /// <summary>
    /// Clearing the selection is expected to come back through OnDeselect; a field that is focused
    /// but not selected has to end its edit directly.
    /// </summary>
    public void DeactivateInputField()
    {
        if (ReferenceEquals(EventSystem.current.currentSelectedGameObject, gameObject))
            EventSystem.current.SetSelectedGameObject(null);
        else EndEdit();
    }

    public void OnSelect(PointerEventData? eventData)
    {
        // A read-only field cannot gain focus here; Update still checks readOnly because it can be
        // set during an edit.
        if (!IsInteractable() || readOnly) return;
        isFocused = true;
        _focusTime = Time.unscaledTime;
        _caret = _text.Length;
    }

    public void OnDeselect(PointerEventData? eventData) => EndEdit();

    private void EndEdit()
    {
        // Both deactivation and deselection can land here, so this guard makes onEndEdit run once
        // per edit. The flag drops before the event, so a listener that calls DeactivateInputField
        // does not raise it again.
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        var filtered = Filter(value);
        if (_characterLimit > 0 && filtered.Length > _characterLimit) filtered = filtered[.._characterLimit];
        // Judged after filtering and cutting, so assigning "12a" to an integer field that holds
        // "12" raises no event.
        if (filtered == _text) return;
        _text = filtered;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Refresh();
        if (notify) onValueChanged.Invoke(_text);
    }

    private string Filter(string value)
    {
        if (contentType is ContentType.Standard or ContentType.Password) return value.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        // sb holds what has been accepted so far, so position rules apply to the result: a decimal
        // field turns "1-2.3.4" into "12.34".
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
            if (Accepts(c, sb)) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>Whether <paramref name="c"/> may follow <paramref name="before"/> for the content type.</summary>
    private bool Accepts(char c, StringBuilder before)
    {
        if (char.IsControl(c)) return false;
        return contentType switch
        {
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0),
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0) || (c == '.' && !Contains(before, '.')),
            ContentType.Name => char.IsLetter(c) || c is ' ' or '\'' or '·' or '•' || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark,
            ContentType.EmailAddress => char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.@".Contains(c, StringComparison.Ordinal),
            _ => true,
        };
    }

    private static bool Contains(StringBuilder sb, char c)
    {
        for (var i = 0; i < sb.Length; i++)
            if (sb[i] == c) return true;
        return false;
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.text = displayText;
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling the field in the middle of an edit still reports the final text through
        // onEndEdit.
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var changed = false;
        // Work happens on a copy, so a frame with several typed characters raises onValueChanged
        // at most once.
        _edit.Clear().Append(_text);
        var caret = Math.Clamp(_caret, 0, _edit.Length);
        var typed = Input.inputString;
        var backspaceTyped = false;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                backspaceTyped = true;
                changed |= DeleteBack(ref caret);
                continue;
            }
            if (c is '\n' or '\r')
            {
                // Text typed before the line break is committed first so that onEndEdit gets it;
                // the rest of the frame's input is dropped.
                Commit(changed, caret);
                DeactivateInputField();
                return;
            }
            if (char.IsControl(c) || readOnly) continue;
            // The length is checked per character, so a backspace earlier in the same string makes
            // room for the next one.
            if (_characterLimit > 0 && _edit.Length >= _characterLimit) continue;
            if (contentType is not (ContentType.Standard or ContentType.Password))
            {
                // Only the text left of the caret is passed, which lets a minus sign into a number
                // field at caret 0 alone.
                var before = new StringBuilder().Append(_edit, 0, caret);
                if (!Accepts(c, before)) continue;
            }
            _edit.Insert(caret++, c);
            changed = true;
        }
        // Hosts that also send the key as a typed "\b" (key repeat) must not delete twice.
        if (Input.GetKeyDown(KeyCode.Backspace) && !backspaceTyped) changed |= DeleteBack(ref caret);
        if (Input.GetKeyDown(KeyCode.Delete) && caret < _edit.Length && !readOnly)
        {
            // A character outside the basic plane takes two chars; removing both keeps half a
            // surrogate pair from staying behind. The arrow keys and DeleteBack step the same way.
            var n = char.IsHighSurrogate(_edit[caret]) && caret + 1 < _edit.Length ? 2 : 1;
            _edit.Remove(caret, n);
            changed = true;
        }
        if (Input.GetKeyDown(KeyCode.LeftArrow) && caret > 0) caret -= caret > 1 && char.IsLowSurrogate(_edit[caret - 1]) ? 2 : 1;
        if (Input.GetKeyDown(KeyCode.RightArrow) && caret < _edit.Length) caret += char.IsHighSurrogate(_edit[caret]) && caret + 1 < _edit.Length ? 2 : 1;
        if (Input.GetKeyDown(KeyCode.Home)) caret = 0;
        if (Input.GetKeyDown(KeyCode.End)) caret = _edit.Length;
        Commit(changed, caret);
        // Return may arrive as a key without a typed line break, so it is tested here too. Escape
        // keeps the typed text, as Commit has already stored it.
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape)) DeactivateInputField();
    }

    private bool DeleteBack(ref int caret)
    {
        if (caret == 0 || readOnly) return false;
        var n = caret > 1 && char.IsLowSurrogate(_edit[caret - 1]) ? 2 : 1;
        _edit.Remove(caret - n, n);
        caret -= n;
        return true;
    }

    private void Commit(bool changed, int caret)
    {
        if (changed)
        {
            _text = _edit.ToString();
            Refresh();
            onValueChanged.Invoke(_text);
        }
        // Clamped after the event because a listener may have replaced the text with a shorter
        // one.
        _caret = Math.Clamp(caret, 0, _text.Length);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // Fresh events keep the clone from sharing listeners with its source; focus is cleared
        // without raising onEndEdit.
        onValueChanged = new UIEvent<string>();
        onEndEdit = new UIEvent<string>();
        isFocused = false;
    }
}
