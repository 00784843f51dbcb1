namespace Tidewick.Game;

/// <summary>Shows one view for each item of a list, in a row, column or table. Views are made as needed and kept for reuse.</summary>
public sealed class Repeater<TView>(IElement holder, Func<TView> create) : IElement, IReadOnlyList<TView> where TView : IElement
{
    private readonly List<TView> views = [];

    public Node Node => holder.Node;

    public bool IsDestroyed => holder.IsDestroyed;

    /// <summary>How many views are in use.</summary>
    public int Count { get; private set; }

    public TView this[int index] => views[index];

    public void Show<TItem>(IEnumerable<TItem> items, Action<TView, TItem> fill)
    {
        Count = 0;
        foreach (var item in items)
        {
            if (Count == views.Count) views.Add(Node.AddChild(create()));
            var view = views[Count++];
            view.Node.SetActive(true);
            fill(view, item);
        }

        foreach (var spare in views.Skip(Count)) spare.Node.SetActive(false);
    }

    public IEnumerator<TView> GetEnumerator() => views.Take(Count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
