/*
 * Play swaps the drawing at once, then leaves the cry and the change back to two separate delays.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>Pops up as the drawing "id_awake", giggles, and hides again.</summary>
internal sealed class ThornelReaction : Component
{
    private const float AwakeSeconds = 4;

    private bool isTouch;

    public void Play(string id, string cry, float cryDelay)
    {
        // The flag holds until the drawing changes back after 4 seconds, so further taps start no
        // second cry.
        if (isTouch) return;
        isTouch = true;
        var figure = Node.Get<MapFigure>()!;
        figure.Show($"{id}_awake");
        figure.Pop();
        MoveObjectUI.CancelPlacement();
        this.DelayInvoke(() => AudioManager.Play(cry), cryDelay, selfRoutine: true);
        this.DelayInvoke(() =>
        {
            isTouch = false;
            figure.Show(id);
        }, AwakeSeconds, selfRoutine: true);
    }
}
