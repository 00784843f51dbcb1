namespace Tidewick.Game.Hud;

/// <summary>Fades the HUD's bottom bar away while its node is shown.</summary>
public sealed class ReduceUIOnEnable : Component
{
    protected override void OnEnable() => UIPlay.InstanceOrNull?.HideBottomUI();

    protected override void OnDisable() => UIPlay.InstanceOrNull?.ShowBottomUI();
}
