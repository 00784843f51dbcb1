namespace Tidewick.Game.Framework;

/// <summary>A start gate: something the splash screen waits for before the first island loads.</summary>
public interface IPLayerValidionChecker
{
    bool IsValid();
}
