/*
 * Turns chat actions into commands and sends them through the processor's static SendToServer,
 * handing the caller's callback on unchanged. Subscribing, unsubscribing and posting start from
 * the private Chat builder, which stores the channel type; the lock and the tutorial step build
 * their commands directly.
 */
using System.Collections;
using static Quorvane.Client.Net.NetworkCommandsProcessor;

namespace Quorvane.Client.Net;

/// <summary>The requests of the chat, and the report of a finished tutorial step.</summary>
public static class ChatRequests
{
    extension(NetworkCommandsProcessor _)
    {
        // The name goes under To here but under From when unsubscribing. A null name leaves the
        // key out, while an empty one is still written.
        public void SendSubscribeForChat(
            ChatType type,
            string? subscriberName,
            SendToServerResponseDelegate? onResponse
        ) =>
            SendToServer(
                Chat(ServerCommand.ChatSubscribe, type).WithOptional(MessageField.To, subscriberName),
                onResponse
            );

        public void SendUnSubscribeForChat(
            ChatType type,
            string? subscriberName,
            SendToServerResponseDelegate? onResponse
        ) =>
            SendToServer(
                Chat(ServerCommand.ChatUnSubscribe, type).WithOptional(MessageField.From, subscriberName),
                onResponse
            );

        // The list and the single addressee are independent: either, both or neither may be null,
        // and each null drops its own key. The body is written even when empty.
        public void SendMessageOnChat(
            ChatType type,
            IList? subscriberName,
            string bodyText,
            string? To,
            SendToServerResponseDelegate? onResponse
        ) =>
            SendToServer(
                Chat(ServerCommand.SendMessageOnChat, type)
                    .WithOptional("usersList", subscriberName)
                    .WithOptional(MessageField.To, To)
                    .With(MessageField.Body, bodyText),
                onResponse
            );

        // The duration is passed on as the text it came in; nothing here parses it or checks its
        // range.
        public void SendLockChat(
            string userName,
            string lockDuration,
            string description,
            SendToServerResponseDelegate? onResponse
        ) =>
            SendToServer(
                new CommandData(ServerCommand.ChatLock)
                    .With(MessageField.UserName, userName)
                    .With("lockDuration", lockDuration)
                    .With(MessageField.Description, description),
                onResponse
            );

        public void SendSetTutorialStep(int finishedStep, SendToServerResponseDelegate? onResponse)
        {
            DebugLog.Info($"Set tutorial step {finishedStep}");
            SendToServer(
                new CommandData(ServerCommand.TutorialSetStep).With(MessageField.StepVisualization, finishedStep),
                onResponse
            );
        }
    }

    /// <summary>
    /// With stores an enumeration as its number, so ChatType.Group travels as 2; renumbering the
    /// enumeration would change what is sent.
    /// </summary>
    static CommandData Chat(ServerCommand command, ChatType type) =>
        new CommandData(command).With(MessageField.Type, type);
}
