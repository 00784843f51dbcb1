namespace Tidewick.Game.World;

/// <summary>A map object that answers taps on any collider at or below its node.</summary>
public interface ITouchableGridObject : IElement
{
    void OnClick();

    Node GetGameObject() => Node;

    /// <summary>Where the object counts as standing when several lie under the finger: the lowest wins.</summary>
    Vector2 GetRenderPosition() => MapFigure.FootOf(Node);
}
