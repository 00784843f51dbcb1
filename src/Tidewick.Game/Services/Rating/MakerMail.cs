/*
 * Builds a mailto link that carries the device, user, app version and player class. Write puts
 * these in the body above the prompt, while Contact puts them in the subject and leaves only the
 * prompt in the body.
 */
namespace Tidewick.Game.Services;

/// <summary>Starts an e-mail to the game's makers, with what they need to find the player.</summary>
internal static class MakerMail
{
    public const string Feedback = "Feedback";

    public static string FeedbackPrompt => GameUtils.GetTranslateText("Your feedback here:");

    /// <summary>
    /// These are read anew for each mail, so a user id that changed since the last one is picked
    /// up.
    /// </summary>
    private static string DeviceId => Device.Current.Id;
    private static string UserId => FirebaseServiceController.Instance.UserId;
    private static string Model => Device.Current.Model;
    private static string Version => Device.Current.AppVersion;
    private static int PlayerClass => PlayerClassifyController.GetPlayerClassifyLevel();

    public static void Write(string topic, string prompt) =>
        Open(topic, $"Id :{DeviceId}\nFbid: {UserId}\nDevice: {Model}\nVersion: {Version}_{PlayerClass}\n{prompt}");

    /// <summary>Feedback with the player's details in the subject.</summary>
    public static void Contact() => Open($"{Feedback}_id__{DeviceId}_fbid_{UserId}_{Model}_{Version}_t{PlayerClass}", FeedbackPrompt);

    private static void Open(string topic, string body)
    {
        // Escaping keeps a space, "&" or line break in the text from breaking the link: "Delete
        // Account" becomes "Delete%20Account".
        var subject = Uri.EscapeDataString($"{GameSettings.Current.ProductTitle} {topic}");
        Links.Open($"mailto:{GameSettings.Current.FeedbackAddress}?subject={subject}&body={Uri.EscapeDataString(body)}");
    }
}
