namespace Tidewick.Game.DevTools.Samples;

/// <summary>The button that returns to the main sample.</summary>
public sealed class BackController : Component
{
    protected override IElement Build() => DevKit.Button("Back", () => SampleScenes.Load(SampleScenes.Main), Palette.Grey).Width(260);
}
