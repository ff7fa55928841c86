/*
 * Checks two stores on the client: the mail's dialogs with their unread and saved counts, and the
 * capped event list. Letters are put straight into a mail model, while events come as JSON, first
 * as a stored list and then as a push. Both tests feed records out of order or in excess and read
 * back what was kept.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Social;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class MailAndEventTests
{
    [Fact]
    public void ADialogKeepsItsLettersInTimeOrderAndGoesWithItsLastLetter()
    {
        var mail = new MailModel();
        // The letters come out of order, and c is added before b at the same time 200; the result
        // abcd shows that equal times are ordered by id.
        foreach (var (id, time) in new[] { ("a", 100), ("d", 300), ("c", 200), ("b", 200) })
            mail.AddLetter(new LetterModel(id, "BOB", "Hello", time, incoming: true, viewed: false));
        Assert.Equal("abcd", string.Concat(mail.GetDialog("BOB")!.Select(letter => letter.Id)));

        // Made after the four letters, the counter sees only the notice raised by SetViewed.
        var notices = new NoticeCounter(mail);
        mail.GetLetter("BOB", 0)!.SetViewed();
        Assert.Equal((1, 3), (notices.Count, mail.GetUnreadMessagesCount()));

        // A letter's read mark counts whatever its box: an outgoing one the server has not marked counts too.
        mail.AddLetter(new LetterModel("e", "ANN", "Hi", 400, incoming: false, viewed: false));
        mail.AddLetter(new LetterModel("f", "ANN", "Hi again", 500, incoming: false, viewed: true));
        Assert.Equal(4, mail.GetUnreadMessagesCount());
        mail.GetLetter("e", false)!.SetViewed();
        Assert.Equal(3, mail.GetUnreadMessagesCount());
        mail.RemoveDialog("ANN");

        // Saving takes a letter out of the dialog, so the loop runs over a copy.
        foreach (var letter in mail.GetDialog("BOB")!.ToList())
            mail.MoveLetterToSaved(letter);
        // The last move removes the dialog itself, and the three unread letters no longer count
        // once saved.
        Assert.Equal((0, 4, 0), (mail.DialogsCount, mail.GetSavedMessagesCount(), mail.GetUnreadMessagesCount()));
    }

    [Fact]
    public void AFullEventListLosesItsOldestAndSkipsRepeatedOrMalformedRecords()
    {
        using var rig = new FeatureRig();
        var events = EventService.instance;
        events.OnLogin();
        int limit = events.EventsStorageSize;
        string stored = string.Join(',', Enumerable.Range(1, limit).Reverse().Select(Event));
        events.InitEvents(Json($$"""{"events": [{"id": "no tritium", "type": 11}, {{stored}}]}"""));

        var push = new Notification(Json($$"""{"data": {{Event(limit + 1)}} }"""));
        events.OnEventNotificationReceived(push);
        events.OnEventNotificationReceived(push);

        // With a limit of 3 the expected times are 4, 2, 3: the push goes in front once, and the
        // event of time 1 falls out.
        Assert.Equal([limit + 1, .. Enumerable.Range(2, limit - 1)], events.Events.Select(known => (int)known.time));
        Assert.Equal((EventsType.CONFIGURABLE_EVENT, 99), (events.Events[0].type, events.Events[0].typeNumber));
    }

    static string Event(int time) => $$"""{"id": "e{{time}}", "type": 99, "time": {{time}} }""";
}
