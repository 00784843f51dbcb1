namespace Tidewick.Engine;

/// <summary>A button that is on or off, and shows its mark while on.</summary>
public class Toggle(IElement? mark = null) : Button
{
    public event Action<bool>? Changed;

    /// <summary>Toggles that share a list act as radio buttons. Each must be in the list.</summary>
    public IReadOnlyList<Toggle>? Group { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            mark?.Node.SetActive(value);
            foreach (var other in Group ?? [])
                if (value && other != this) other.IsOn = false;
            Changed?.Invoke(value);
        }
    }

    public override void Click()
    {
        IsOn = Group is not null || !IsOn;
        base.Click();
    }

    protected override void OnCreate() => mark?.Node.SetActive(IsOn);
}
