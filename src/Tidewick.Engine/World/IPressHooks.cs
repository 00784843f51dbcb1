namespace Tidewick.Engine;

/// <summary>For a component that follows a finger put down on the collider of its node, wherever the finger then goes.</summary>
public interface IPressHooks
{
    void OnPress() { }

    /// <summary>Every later frame while the finger stays down.</summary>
    void OnDrag() { }

    void OnRelease() { }

    /// <summary>Just before <see cref="OnRelease"/>, when the finger comes up over the collider it went down on.</summary>
    void OnReleaseInside() { }
}
