namespace Tidewick.Tools;

/// <summary>One rule of <c>check</c>. Every class that implements it is run, in a blank launch with all bundles mounted.</summary>
public interface ICheck
{
    /// <summary>One sentence for each thing that is wrong, beginning with its file and record.</summary>
    IEnumerable<string> Problems();
}
