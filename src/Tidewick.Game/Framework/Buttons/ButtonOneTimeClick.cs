namespace Tidewick.Game.Framework;

/// <summary>Lets the button on its node take one click for each showing, without turning grey.</summary>
public sealed class ButtonOneTimeClick : InteractableButtonOnEnable
{
    protected override void OnCreate()
    {
        var button = Node.Get<Button>()!;
        (button as KitButton)?.GreysOut = false;
        button.Clicked += () => button.Interactable = false;
    }
}
