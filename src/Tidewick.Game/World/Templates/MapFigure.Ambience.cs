namespace Tidewick.Game.World;

// The smoke, fire and sparks that belong to a drawing.
public sealed partial class MapFigure
{
    private List<(Ambience Line, Particles Effect)>? ambience;

    /// <summary>While it is set, the effects of work play. When it ends, the last puffs drift away.</summary>
    public bool IsWorking
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ambience?.ForEach(FollowWork);
        }
    }

    /// <summary>A point of the drawing, in its pixels, as an offset from the picture's node.</summary>
    public Vector2 FromPixels(Vector2 point) => point * new Vector2(IsMirrored ? -1 : 1, -1) / Sprite.PixelsPerUnit;

    private void StartAmbience(string drawing)
    {
        ambience?.ForEach(static playing => playing.Effect.Node.Destroy());
        ambience = null;
        foreach (var line in Ambience.Of(drawing))
        {
            var effect = new Particles(line.effect).InWorld(order: 1).At(FromPixels(line.at)).Scaled(line.scale);
            effect.SetActive(IsWorking || !line.working);
            (ambience ??= []).Add((line, Picture.Node.AddChild(effect)));
        }
    }

    private void FollowWork((Ambience Line, Particles Effect) playing)
    {
        if (!playing.Line.working) return;
        if (!IsWorking)
        {
            playing.Effect.Stop();
            return;
        }

        playing.Effect.SetActive(true);
        playing.Effect.Play();
    }
}
