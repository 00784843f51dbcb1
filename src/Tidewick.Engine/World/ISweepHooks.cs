namespace Tidewick.Engine;

/// <summary>For a component that hears of a finger passing over the collider of its node, wherever the finger went down.</summary>
public interface ISweepHooks
{
    void OnPointerEnter() { }

    void OnPointerOver() { }

    void OnPointerExit() { }
}
