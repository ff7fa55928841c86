/*
 * Pushes server commands through CommandProcessor and records what NotificationManager hands on to
 * its two events. Handlers must be registered and the player logged in for a push to be heard. The
 * test breaks these two conditions one at a time, then compares everything heard, in order, in a
 * single assertion.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>
/// Listeners append to one list, so its order is the order in which the pushes were handed on.
/// </summary>
public class NotificationHubTests
{
    [Fact]
    public void TheHubHandsOnWhatItReadsOnlyWhileLoggedInAndNothingOnceItsHandlersAreGone()
    {
        using var rig = new FeatureRig();
        List<string> heard = [];
        NotificationManager.NotificationReceived += notice => heard.Add(notice.GetType().Name);
        NotificationManager.MailNotificationReceived += push =>
            heard.Add("letter " + push.GetCommandData("data").GetString("letterId"));
        NotificationManager.RegisterHandlers();
        const string Event = """{"id": "e1", "type": 99}""";

        BaseModel.LoggedIn = true;
        Push(ServerCommand.InternalMailNotification, Letter(box: 4));
        // The two letters differ in their box; the one in box 0 is announced and the one in box 4
        // is not.
        Push(ServerCommand.InternalMailNotification, Letter(box: 0));
        Push(
            ServerCommand.TradeNotificationAutoPurchase,
            """{"slotId": 1, "quantity": 2, "lastSellerUserName": "cleo", "price": 3, "resourceType": 600, "baseId": 7}"""
        );
        // The offer is heard as a Notification and also reaches DiplomacyService, which finds it
        // below under another letter case of the name.
        Push(ServerCommand.DiplomacyReceiveUnionOffer, """{"username": "bob"}""");
        BaseModel.LoggedIn = false;
        // The handlers are still registered here, so being logged out is what silences the event.
        // After the next login, their removal is.
        Push(ServerCommand.EventNotification, Event);
        BaseModel.LoggedIn = true;
        NotificationManager.UnRegisterHandlers();
        Push(ServerCommand.EventNotification, Event);

        Assert.Equal(["letter l0", "AutoPurchaseNotificationData", "Notification"], heard);
        Assert.True(DiplomacyService.instance.HasUnionOfferFrom("BOB"));

        // Wraps the data in the envelope the processor reads: the command as a number and its data
        // beside it.
        static void Push(ServerCommand code, string data) =>
            CommandProcessor.Instance.OnDataReceived(Json($$"""{"cmd": {{(int)code}}, "data": {{data}} }"""));

        static string Letter(int box) =>
            $$"""{"mailBoxTypeId": {{box}}, "username": "dan", "theme": "Hi", "text": "Hello", "date": 5, "letterId": "l{{box}}"}""";
    }
}
