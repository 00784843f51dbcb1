/*
 * Moves that change what surrounds the game: window, clock, absence, restarts, failing services
 * and gifts. TakeTurn picks them by weight, and Resize and Minimise may also strike in the middle
 * of a drag, through LetGo. Each draws its choices from the shared dice and writes its diary line
 * before it acts, so a mishap that throws is already in the diary. Restart and Kill leave the
 * acting to Invariants, which throws when the save comes back wrong.
 */
namespace Tidewick.Tools;

// What befalls the game from outside, at any moment.
public sealed partial class Monkey
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (2560, 1080), (640, 360), (1920, 1200)];
    /// <summary>
    /// Pick is uniform, so a repeated value is a weight: 0.02 minutes (1.2 s) and 3 minutes each
    /// come up two times in ten.
    /// </summary>
    private static readonly double[] MinutesAway = [0.02, 0.02, 0.5, 3, 3, 20, 90, 6 * 60, 25 * 60, 8 * 24 * 60];

    private TimeSpan AnyAbsence() => TimeSpan.FromMinutes(Pick(MinutesAway));

    private void Resize()
    {
        var (width, height) = Pick(Windows);
        Note($"resizes to {width}x{height}");
        game.Resize(width, height);
    }

    private void Minimise()
    {
        var away = AnyAbsence();
        Note($"minimises for {away}");
        game.Minimise(away, thenSeconds: 0);
    }

    // Either way: the local backend tells the time by this computer's clock, which its owner can set.
    private void JumpClock()
    {
        var jump = OneIn(3) ? -AnyAbsence() : AnyAbsence();
        Note($"moves the clock by {jump}");
        game.Clock.Advance(jump);
    }

    private void Restart()
    {
        var away = AnyAbsence();
        Note($"quits for {away}");
        invariants.QuitAndReturn(away);
    }

    private void Kill()
    {
        Note("kills the game");
        invariants.KillAndReturn();
    }

    private void BreakService()
    {
        var (outage, route) = (Pick(Enum.GetValues<Outage>()), Pick(Outages.Routes));
        Note($"brings about {outage} ({route})");
        // The last number comes from the same dice, so it repeats with the seed too.
        outages.Begin(outage, route, dice.Next());
    }

    private void MendServices()
    {
        Note("mends the services");
        outages.Mend();
    }

    /// <summary>Without these it would soon be too poor to try anything.</summary>
    private void GetWindfall()
    {
        if (!Caretaker.IsOnIsland || !Doorman.IsFreeToPlay) return;
        var materials = ConfigWrapperItem.GetAllMaterialData().Where(it => it.unlockLevel <= DataWrapperInfo.Level).Select(it => it.id);
        var id = OneIn(2) ? Pick([Constants.ID.GEM_ID, Constants.ID.ENERGY_ID]) : Pick([.. materials]);
        // Next leaves out its upper bound: 1 to 11 of an inventory item, 1 to 399 of anything
        // else.
        var amount = ConfigWrapperItem.IsInventoryItem(id) ? dice.Next(1, 12) : dice.Next(1, 400);
        Note($"finds {amount} of {id}");
        game.Give(id, amount);
        DataController.SaveData();
    }
}
