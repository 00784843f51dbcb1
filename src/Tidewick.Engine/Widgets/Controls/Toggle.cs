namespace Tidewick.Engine;

/// <summary>A button that is on or off, and shows its mark while on.</summary>
public class Toggle(IElement? mark = null) : Button
{
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            mark?.Node.SetActive(value);
        }
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    protected override void OnCreate() => mark?.Node.SetActive(IsOn);
}
