namespace Tidewick.Game.MapObjects;

/// <summary>Loops a sound while the middle of the view is near its object.</summary>
public sealed class MusicZone : Component
{
    public string clip = "";

    /// <summary>How far it is heard, in world units.</summary>
    public float reach = 3;

    protected override IElement Build()
    {
        var zone = new ContactZone(new(-reach, -reach), new(reach, -reach), new(reach, reach), new(-reach, reach));
        var (audio, sound) = (AudioManager.Instance, Assets.Sound(clip));
        zone.Entered += body => OnlyForCamera(body, () => audio.PlaySfx(sound, isLoop: true));
        zone.Exited += body => OnlyForCamera(body, () => audio.StopSfx(sound));
        return zone;
    }

    private static void OnlyForCamera(ContactBody body, Action action)
    {
        if (body.Tag == IslandScene.CameraTag) action();
    }
}
