namespace Tidewick.Tools.Check;

/// <summary>One thing that must be true of the content.</summary>
public interface IRule
{
    IEnumerable<Problem> Check();
}
