/*
 * Gives callers nodes to refer to for the bag, icons and build button, while its methods do
 * nothing when called.
 */
namespace Tidewick.Game.Hud;

// TODO: replace with the real class.
public sealed class UIPlay : Singleton<UIPlay>
{
    public Node bag { get; } = new();

    public Node gemIcon { get; } = new();

    public Node energyIcon { get; } = new();

    public Node expIcon { get; } = new();

    public Node buildIcon { get; } = new();

    public void HideBottomUI() { }

    public void ShowBottomUI() { }

    public void OnClickBuildingIcon() { }
}
