namespace Tidewick.Game.Framework;

/// <summary>Holds the game on the splash screen until every gate has opened, asking from the last to the first.</summary>
public sealed class SplashUIController(params IPLayerValidionChecker[] playerValidationChecker) : Component
{
    protected override void OnStart() => StartRoutine(WaitForGates());

    private IEnumerator WaitForGates()
    {
        var gates = new Stack<IPLayerValidionChecker>(playerValidationChecker);
        while (gates.Count > 0)
        {
            while (gates.TryPeek(out var gate) && gate.IsValid()) gates.Pop();
            yield return null;
        }

        SceneController.Instance.LoadScene(Constants.SceneName.HOME_MAP);
    }
}
