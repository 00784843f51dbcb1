/*
 * Edits a label's text from keystrokes. BeginEdit opens an edit with the caret at the end; while
 * it lasts, OnUpdate passes each keystroke to Handle, which changes the text, moves the caret or
 * calls EndEdit. The caret index and the select-all flag are shared with the nested Caret, which
 * draws them over the label. Changes go through the Text setter, which keeps the caret within the
 * text.
 */
namespace Tidewick.Engine;

/// <summary>
/// A line of text the player can type, select whole, copy, cut and paste. Editing ends on Return, on a press elsewhere, and when
/// it is hidden.
/// </summary>
public class TextField(Label label, IElement? placeholder = null) : Control, IPressHandler
{
    private static readonly Color Selection = Color.Hex(0x3d8bfd, 0.35f);

    private int caret;
    private bool isAllSelected;

    public event Action<string>? EditEnded;

    /// <summary>Raised by the player's typing, not by setting <see cref="Text"/>.</summary>
    public event Action<string>? Typed;

    /// <summary>Raised when typing or a paste is cut short by <see cref="MaxLength"/>.</summary>
    public event Action? Overflowed;

    public int MaxLength { get; set; } = 200;
    public bool IsReadOnly { get; set; }
    public bool IsEditing { get; private set; }

    public string Text
    {
        get => label.Text;
        set
        {
            if (value == label.Text) return;
            label.Text = value;
            caret = Math.Min(caret, Text.Length);
            isAllSelected = false;
            placeholder?.Node.SetActive(Text.Length == 0);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => BeginEdit();

    public void BeginEdit()
    {
        if (IsUsable && !IsReadOnly) (IsEditing, IsIdle, caret, isAllSelected) = (true, false, Text.Length, false);
    }

    protected override void OnCreate()
    {
        // Tags stay plain text, so indices into Text match the letters the label measures for the
        // caret.
        label.ReadsTags = false;
        label.Node.Add(new Caret(this, label));
    }

    protected override void OnDisable() => EndEdit();

    protected override void OnUpdate()
    {
        if (Input.Pressed && Pointer.TopAt(Input.PointerPosition)?.IsWithin(Node) != true) EndEdit();
        // IsEditing is checked for each stroke, since Return or Escape may end the edit partway
        // through the list.
        foreach (var stroke in Input.Keystrokes)
            if (IsEditing) Handle(stroke);
        if (IsEditing) Device.Current.IsTyping = true;
        IsIdle = !IsEditing;
    }

    private void Handle(InputEvent stroke)
    {
        var before = Text;
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Text); break;
            case Key.Paste: Insert(Device.Current.Clipboard); break;
            case Key.SelectAll: isAllSelected = Text.Length > 0; break;
            case Key.Copy when isAllSelected: Device.Current.Clipboard = Text; break;
            // The right side is read first, so the clipboard gets the text before it is emptied.
            case Key.Cut when isAllSelected: (Device.Current.Clipboard, Text) = (Text, ""); break;
            case Key.Backspace or Key.Delete when isAllSelected: Text = ""; break;
            case Key.Backspace when caret > 0: Text = Text.Remove(--caret, 1); break;
            case Key.Delete when caret < Text.Length: Text = Text.Remove(caret, 1); break;
            // With all selected, Left and Right go to the ends of the text instead of moving by
            // one letter.
            case Key.Left: Move(isAllSelected ? 0 : caret - 1); break;
            case Key.Right: Move(isAllSelected ? Text.Length : caret + 1); break;
            case Key.Home: Move(0); break;
            case Key.End: Move(Text.Length); break;
            case Key.Return or Key.Escape: EndEdit(); break;
        }

        // Strokes that leave the text as it was, such as Backspace at the start, raise no event.
        if (Text != before) Typed?.Invoke(Text);
    }

    private void Move(int to) => (caret, isAllSelected) = (Math.Clamp(to, 0, Text.Length), false);

    // An accent typed on its own joins the letter before the caret.
    private void Insert(string typed)
    {
        if (isAllSelected) (Text, caret) = ("", 0);
        var from = Math.Max(caret - 1, 0);
        var printable = typed.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter));
        var joined = Composition.Compose(Text[from..caret] + string.Concat(printable));
        // The letter before the caret is taken out and put back with the new ones, so its place
        // counts as free. With "abc", the caret at 3, MaxLength 4 and "de" typed, "cde" is cut to
        // 4 - 3 + 3 - 2 = 2 letters, giving "abcd" and raising Overflowed.
        var letters = joined[..Math.Min(joined.Length, MaxLength - Text.Length + caret - from)];
        (Text, caret) = (Text[..from] + letters + Text[caret..], from + letters.Length);
        if (letters.Length < joined.Length) Overflowed?.Invoke();
    }

    private void EndEdit()
    {
        // Return, a press elsewhere and hiding can each lead here, so this check keeps EditEnded
        // to once per edit.
        if (!IsEditing) return;
        IsEditing = Device.Current.IsTyping = isAllSelected = false;
        EditEnded?.Invoke(Text);
    }

    private sealed class Caret(TextField owner, Label label) : Graphic
    {
        private Rect Highlight()
        {
            var (start, end) = (label.CaretAt(0), label.CaretAt(owner.Text.Length));
            return new Rect(start.X, start.Y, end.Max.X - start.X, start.Height);
        }

        protected override void Draw(Painter painter, in Rect area)
        {
            // The caret blinks: it shows for the first 0.6 of each second.
            if (owner.IsEditing && owner.isAllSelected) painter.FillRect(Highlight(), Selection);
            else if (owner.IsEditing && Time.Real % 1 < 0.6) painter.FillRect(label.CaretAt(owner.caret), label.Color);
        }
    }
}
