namespace Tidewick.Game.Framework;

/// <summary>Plays a sound when the button on its node is clicked.</summary>
public sealed class ButtonAudioClick(string clickClip = "sfx/click") : Component
{
    protected override void OnStart() => Node.Get<Button>()!.Clicked += () => AudioManager.Play(clickClip);
}
