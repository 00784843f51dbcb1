namespace Tidewick.Engine;

/// <summary>A line of text the player can type. Editing ends on Return, on a press elsewhere, and when it is hidden.</summary>
public class TextField(Label label, IElement? placeholder = null) : Control, IPressHandler
{
    private int caret;

    public event Action<string>? EditEnded;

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
            placeholder?.Node.SetActive(Text.Length == 0);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => BeginEdit();

    public void BeginEdit()
    {
        if (IsUsable && !IsReadOnly) (IsEditing, IsIdle, caret) = (true, false, Text.Length);
    }

    protected override void OnCreate()
    {
        label.ReadsTags = false;
        label.Node.Add(new Caret(this, label));
    }

    protected override void OnDisable() => EndEdit();

    protected override void OnUpdate()
    {
        if (Input.Pressed && Pointer.TopAt(Input.PointerPosition)?.IsWithin(Node) != true) EndEdit();
        foreach (var stroke in Input.Keystrokes)
            if (IsEditing) Handle(stroke);
        if (IsEditing) Device.Current.IsTyping = true;
        IsIdle = !IsEditing;
    }

    private void Handle(InputEvent stroke)
    {
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Text); break;
            case Key.Paste: Insert(Device.Current.Clipboard); break;
            case Key.Backspace when caret > 0: Text = Text.Remove(--caret, 1); break;
            case Key.Delete when caret < Text.Length: Text = Text.Remove(caret, 1); break;
            case Key.Left: caret = Math.Max(caret - 1, 0); break;
            case Key.Right: caret = Math.Min(caret + 1, Text.Length); break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = Text.Length; break;
            case Key.Return or Key.Escape: EndEdit(); break;
        }
    }

    private void Insert(string typed)
    {
        var printable = typed.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter));
        var letters = string.Concat(printable.Take(MaxLength - Text.Length));
        var at = caret;
        caret += letters.Length;
        Text = Text.Insert(at, letters);
    }

    private void EndEdit()
    {
        if (!IsEditing) return;
        IsEditing = Device.Current.IsTyping = false;
        EditEnded?.Invoke(Text);
    }

    private sealed class Caret(TextField owner, Label label) : Graphic
    {
        protected override void Draw(Painter painter, in Rect area)
        {
            if (owner.IsEditing && Time.Real % 1 < 0.6) painter.FillRect(label.CaretAt(owner.caret), label.Color);
        }
    }
}
