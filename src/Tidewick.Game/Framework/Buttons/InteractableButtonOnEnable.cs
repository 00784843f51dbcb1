namespace Tidewick.Game.Framework;

/// <summary>Makes the button on its node usable again each time it is shown.</summary>
public class InteractableButtonOnEnable : Component
{
    protected override void OnEnable() => Node.Get<Button>()!.Interactable = true;
}
