namespace Tidewick.Game.MapObjects;

/// <summary>A bubble whose owner says how long it stays.</summary>
public abstract class ObjectBubble(MapFigure owner) : MapBubble(owner)
{
    private const float LingerSeconds = 0.1f;

    protected override bool ClosesByItself => false;

    /// <summary>Hides once its button has been seen to spring back.</summary>
    public void HideSoon()
    {
        if (IsShowing) this.InvokeUnique(Hide, LingerSeconds);
    }

    protected void Appear()
    {
        CancelInvoke(Hide);
        if (!IsShowing) Open();
    }

    /// <summary>A bubble that is already up keeps its time.</summary>
    protected void AppearFor(float seconds)
    {
        if (IsShowing) return;
        Appear();
        this.DelayInvoke(Hide, seconds, selfRoutine: true);
    }
}
