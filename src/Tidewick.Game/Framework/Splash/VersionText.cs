namespace Tidewick.Game.Framework;

/// <summary>Writes the build's version on the label of its node, and the player's class once the managers know it.</summary>
public sealed class VersionText : Component
{
    protected override void OnStart() => StartRoutine(Write(Node.Get<Label>()!));

    private static IEnumerator Write(Label label)
    {
        label.Text = BuildVersion.Load().version;
        yield return Wait.RealSeconds(1);
        yield return Wait.Until(() => ManagerContainer.IsReady);
        label.Text += $"t{PlayerClassifyController.GetPlayerClassifyLevel()}";
    }
}
