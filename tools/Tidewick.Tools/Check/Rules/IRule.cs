namespace Tidewick.Tools;

/// <summary>One thing that must be true of the content.</summary>
public interface IRule
{
    IEnumerable<Problem> Check();
}
