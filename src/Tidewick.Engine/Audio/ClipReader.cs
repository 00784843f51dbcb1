namespace Tidewick.Engine;

/// <summary>Hands one playing of a clip its samples in order, a run at a time.</summary>
internal abstract class ClipReader : IDisposable
{
    /// <summary>The next samples, at most <paramref name="most"/>; empty at the clip's end, or when it cannot be heard.</summary>
    public abstract ReadOnlySpan<short> Read(int most);

    /// <summary>Once the clip's end is reached, goes back to its start, and tells whether there is anything there to hear.</summary>
    public abstract bool Rewind();

    public virtual void Dispose()
    {
    }
}
