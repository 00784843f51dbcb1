/*
 * Serves a player's mailbox from rows that hold a letter id, a creation time and the read, used
 * and deleted flags, while the wording and reward come from the seed on each request. Deliver
 * inserts the rows, called by the activate route here and by the login of a new player. Listing
 * and counting go through Held, which pairs rows with seed letters. Read, use and delete are
 * updates that also filter on the calling player's id, so an id from another mailbox changes
 * nothing.
 */
namespace Tidewick.Backend.Routes;

/// <summary>Each player's mailbox. Deleted mail keeps its row, so that a letter sent once is never sent again.</summary>
internal sealed class MailRoutes(Database database)
{
    private const string FallbackLanguage = "en";
    private const int YearsUntilExpiry = 10;

    public void Map(Api api)
    {
        api.Get("/api/mail/count/all", call => Reply.Text(Held(call.Player).Count));
        api.Get("/api/mail/mailnumber", CountByType);
        api.Get("/api/mail/all", call => Reply.Json(Held(call.Player).Select(mail => ToWire(mail, call.Query("lang")))));
        api.Get("/api/mail/read/{id}", Read);
        api.Get("/api/mail/use/{id}", Use);
        api.Get("/api/mail/processInput/{id}", Answer);
        api.Get("/api/mail/activated/{trigger}", Activate);
        api.Post("/api/mail/delete", Delete);
    }

    /// <summary>Sends the letters of a trigger point that are due; the first in the seed ends up on top.</summary>
    public void Deliver(long player, string triggerPoint, DateTime now)
    {
        // Held lists by descending id, so the letter inserted last is shown first; the reversal
        // depends on ids growing with each insert.
        foreach (var letter in Seed.Shipped.Letters.Where(letter => letter.TriggerPoint == triggerPoint).Reverse())
        {
            // Deleted rows are counted here on purpose. With no row at all, MAX gives NULL and
            // lastSent is null, which means never sent.
            long? lastSent = database.Number($"SELECT MAX(created) FROM mails WHERE player = {player} AND letter = {letter.Id}");
            // Without RepeatAfterHours the right side is null and the comparison is false, so the
            // letter goes out once only. With 24, it is due again once a full 24 hours of ticks
            // have passed since the last copy.
            if (lastSent is null || now.Ticks - lastSent >= letter.RepeatAfterHours * TimeSpan.TicksPerHour)
                database.Execute($"INSERT INTO mails (player, letter, created) VALUES ({player}, {letter.Id}, {now.Ticks})");
        }
    }

    /// <summary>
    /// The fallback is looked up only when the asked language is missing, and it throws if the
    /// letter has no "en" text either.
    /// </summary>
    private static object ToWire(Mail mail, string language) => new
    {
        id = $"{mail.Id}",
        title = mail.Letter.Title.GetValueOrDefault(language) ?? mail.Letter.Title[FallbackLanguage],
        body = mail.Letter.Body.GetValueOrDefault(language) ?? mail.Letter.Body[FallbackLanguage],
        type = mail.Letter.Type,
        reward = mail.Letter.Reward?.GetRawText() ?? "",
        rewardType = "mail_" + mail.Letter.Id,
        link = mail.Letter.Link,
        createdAt = mail.Created.Ticks,
        expiredAt = mail.Created.AddYears(YearsUntilExpiry).Ticks,
        read = mail.Read,
        used = mail.Used,
        metaData = mail.Letter.MetaData,
    };

    // Mail whose letter has since left the seed is not shown.
    private List<Mail> Held(long player) =>
    [
        .. database.Query(
            $"SELECT id, letter, created, read, used FROM mails WHERE player = {player} AND NOT deleted ORDER BY id DESC",
            row => Seed.Shipped.Letters.FirstOrDefault(letter => letter.Id == row.GetString(1)) is { } letter
                ? new Mail(row.GetInt64(0), letter, new DateTime(row.GetInt64(2)), row.GetBoolean(3), row.GetBoolean(4))
                : null).OfType<Mail>(),
    ];

    private Reply CountByType(Call call)
    {
        var held = Held(call.Player);
        // Types without mail still appear, with 0: two Normal letters and one Reward give Normal
        // 2, Reward 1, OpenLink 0, Input 0 and Total 3.
        var counts = Enum.GetValues<LetterType>().ToDictionary(type => $"{type}", type => held.Count(mail => mail.Letter.Type == type));
        counts["Total"] = held.Count;
        return Reply.Json(counts);
    }

    private Reply Read(Call call) => Reply.Done(0 < database.Execute(
        $"UPDATE mails SET read = 1 WHERE id = {call.Segment("id")} AND player = {call.Player} AND NOT deleted"));

    /// <summary>
    /// Testing and setting the flag in one statement lets a mail be used once: a second call
    /// changes no row and is reported as false. Reading has no such test, so it can be repeated.
    /// </summary>
    private Reply Use(Call call) => Reply.Done(0 < database.Execute(
        $"UPDATE mails SET read = 1, used = 1 WHERE id = {call.Segment("id")} AND player = {call.Player} AND NOT deleted AND NOT used"));

    // The answer itself stays in the journal.
    private Reply Answer(Call call) =>
        string.IsNullOrWhiteSpace(call.Query("inputValue")) ? throw Refusal.Malformed("Please write an answer first") : Use(call);

    private Reply Activate(Call call)
    {
        Deliver(call.Player, call.Segment("trigger"), call.Now);
        return Reply.Done();
    }

    private Reply Delete(Call call)
    {
        // A missing or non-array body is refused before anything is deleted. Ids that match none
        // of the player's mail are passed over, and the reply stays the same.
        foreach (var id in call.Body as JsonArray ?? throw Refusal.Malformed("The body must be an array of mail ids"))
            database.Execute($"UPDATE mails SET deleted = 1 WHERE id = {id?.ToString() ?? ""} AND player = {call.Player}");
        return Reply.Done();
    }

    private sealed record Mail(long Id, Letter Letter, DateTime Created, bool Read, bool Used);
}
