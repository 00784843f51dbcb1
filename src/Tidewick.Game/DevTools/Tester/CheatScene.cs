/*
 * Fills a scene with a window of three buttons and the components they drive. Build creates the
 * tester and the converter before the window, because the buttons bind to those very instances,
 * which then join the scene root themselves.
 */
namespace Tidewick.Game.DevTools;

/// <summary>Where a tester stands while no island is loaded: the test components, and the way home.</summary>
public static class CheatScene
{
    public const string Name = "Cheat";

    public static void Build(Scene scene)
    {
        var (test, converter) = (new Test(), new ConvertJsonData());
        scene.Root.Holding(
            TitleArt.Screen(DevKit.Window(Name, onClose: null, Kit.Column(20,
                DevKit.Button("Test popup", test.OnClick).Width(560),
                DevKit.Button("Convert the DataJson folder", converter.ConvertDataJsonToBinary).Width(560),
                DevKit.Button("Back to the home island", ResetScene.GoHome, Palette.Green).Width(560).With(new ButtonOneTimeClick())))
                .Pin(Anchor.Bottom, 0, 130)),
            new UIHolder(),
            test,
            converter,
            new CheckAssetSource());
    }
}
