/*
 * Holds one speaker's portrait and name plate on the dialog panel. DialogController first calls
 * Seat to fill or empty the place and MoveTo to spread the occupied ones, then Speak or Listen for
 * each line, both of which go through Turn.
 */
namespace Tidewick.Game.Quests;

/// <summary>One of the places on the dialog panel: a portrait and its name plate.</summary>
public sealed class DialogSeat(bool isMirrored)
{
    private const float TurnSeconds = 0.5f;
    private const float ListenerScale = 0.85f;

    private static readonly Color ListenerTint = new(0.6f, 0.6f, 0.6f, 1);

    /// <summary>
    /// Multiplied into each scale so that mirroring survives: a mirrored listener shrinks to
    /// (-0.85, 0.85).
    /// </summary>
    private readonly Vector2 facing = new(isMirrored ? -1 : 1, 1);
    private CharacterInfo? guest;

    public Image Portrait { get; } = new Image { BlocksPointer = false }.Named("Portrait");

    public Label Name { get; } = Kit.Label(Palette.Ribbon.Text(40));

    public Shape Plate => field ??= Kit.Panel(Palette.Ribbon.Raised(22), Name).Padded(new Edges(36, 0, 36, 6)).MinSize(250, 72);

    public void Seat(CharacterInfo? character)
    {
        guest = character;
        // A turn still running for the previous guest would otherwise go on changing the scale
        // that is reset below.
        Tween.Kill(Portrait.Node);
        Portrait.SetActive(character is not null);
        Plate.SetActive(character is not null);
        (Portrait.Sprite, Portrait.Node.Scale) = (character?.Portrait(0), facing);
        Name.Follow(() => character?.name ?? "");
    }

    /// <summary>Across the panel from its middle; the portrait and its name plate go together.</summary>
    public void MoveTo(float x)
    {
        Portrait.Node.LocalPosition = Portrait.Node.LocalPosition with { X = x };
        Plate.Node.LocalPosition = Plate.Node.LocalPosition with { X = x };
    }

    public void Speak(int emotion)
    {
        Portrait.Node.BringToFront();
        // An emotion without a picture falls back to the calm portrait; an empty seat gets no
        // sprite.
        Portrait.Sprite = guest?.Portrait(emotion);
        Turn(1, Color.White, showsName: true);
    }

    public void Listen() => Turn(ListenerScale, ListenerTint, showsName: false);

    private void Turn(float scale, Color tint, bool showsName)
    {
        // Stops the turn of the previous line, so that two tweens never pull the scale towards
        // different sizes.
        Tween.Kill(Portrait.Node);
        Portrait.Node.TweenScale(facing * scale, TurnSeconds);
        Portrait.Tint = tint;
        Plate.SetActive(showsName);
    }
}
