namespace Tidewick.Engine;

/// <summary>A widget the player works. It stops the pointer all over its box.</summary>
public abstract class Control : Component
{
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Live, interactable, and in no group that is switched off.</summary>
    public bool IsUsable => IsLive && Interactable && Inherited.At(Node).Interactable;
}
