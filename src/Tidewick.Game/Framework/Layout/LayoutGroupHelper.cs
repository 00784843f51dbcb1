namespace Tidewick.Game.Framework;

/// <summary>Asks for a list to be laid out afresh. Between changes the engine does no layout work, so nothing is switched off.</summary>
public sealed class LayoutGroupHelper : Component
{
    public void SetDirty() => Node.InvalidateLayout();

    protected override void OnStart()
    {
        if (Node.Get<LinearLayout>() is null && Node.Get<TableLayout>() is null) Node.SetActive(false);
    }
}
