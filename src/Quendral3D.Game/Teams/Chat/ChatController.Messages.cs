/*
 * Carries chat messages to and from the server as encrypted JSON. Outgoing text passes through
 * Emit, and its acknowledgement comes back through Receive, as do the messages the server pushes.
 * Receive decrypts, unwraps and files each message, raising the event for its kind before the
 * general OnChatMessageReceive. The history is kept here and handed to listeners when a welcome
 * message arrives.
 */
namespace Quendral3D.Game.Teams;

/// <summary>One entry of a room's history.</summary>
public sealed record ChatMessageDTO(ChatMessageTypes messageType, BaseChatMessageDTO messageDto);

public sealed partial class ChatController
{
    /// <summary>
    /// Holds only the three Update kinds; the others raise events but are not filed.
    /// </summary>
    private List<ChatMessageDTO> _chatHistory = [];

    public event Action? OnJoinToChatServer;

    /// <summary>A life was given: the receiver's id, and the life.</summary>
    public event Action<string, WaitingHelpDTO>? OnSendHelpMessageReceive;

    /// <summary>A pass gift was claimed: the buyer's id, and the end of the pass.</summary>
    [Named]
    public event Action<string, int>? OnClaimBattlePassHelpMessageReceive;

    /// <summary>The room's history, oldest first, and the number of members online.</summary>
    public event Action<List<ChatMessageDTO>, int>? OnChatHistoryReceive;

    public event Action<ChatMessageTypes, BaseChatMessageDTO>? OnChatMessageReceive;

    /// <summary>
    /// Reads key and vector from the same settings as DecryptText, so both directions change
    /// together. Callers must be ready for null.
    /// </summary>
    public string? EncryptText(string text) => Cipher.Encrypt(text, Outside.Settings["ChatKey"], Outside.Settings["ChatIv"], Log.Warning);

    public string? DecryptText(string text) => Cipher.Decrypt(text, Outside.Settings["ChatKey"], Outside.Settings["ChatIv"], Log.Warning);

    /// <summary>Sends a message, which comes back like any other once the server has it. Without a connection it is dropped.</summary>
    public void SendTextMessageToChatServer(ChatMessageTypes messageType, BaseChatMessageDTO messageData) =>
        SendTextMessageToChatServer(Json.Write(ChatWire.Wrap(messageType, messageData)));

    /// <summary>
    /// Expects text already wrapped as JSON, as the overload above produces it.
    /// </summary>
    public void SendTextMessageToChatServer(string chatMessage) =>
        Emit(ChatWire.UpdateEvent, chatMessage, nameof(SendTextMessageToChatServer), "Update chat ack", onAccepted: null);

    [Named]
    public void JoinToChatServer(string roomId, string userId, string nickname) => Emit(
        ChatWire.JoinEvent, Json.Write(new JoinChatDTO { roomId = roomId, userId = userId, nickname = nickname }),
        nameof(ConnectToChatServer), "Join chat ack", () => OnJoinToChatServer?.Invoke());

    private void Emit(string eventName, string text, string caller, string ackLogName, Action? onAccepted)
    {
        // There is no queue: a message sent while the socket is closed is logged and lost.
        if (!_isOpen || _socket is null)
        {
            _logController.Log(VeskLogLevels.Error, $"{caller} -> Socket Not Connected!");
            return;
        }

        _socket.Emit(eventName, EncryptText(text) ?? "", (result, encrypted) =>
        {
            // The tests run in order, so a reply is read only when its code is OK, and onAccepted
            // runs only if the reply was readable too.
            if (Enum.TryParse<ReturnCodes>(result, out var code) && code == ReturnCodes.OK && Receive(encrypted, ackLogName))
                onAccepted?.Invoke();
        });
    }

    /// <summary>
    /// Nobody waits for a pushed message, so the result is dropped; Receive has already logged a
    /// failure.
    /// </summary>
    private void OnPushed(string encrypted) => Receive(encrypted, "On update chat receive");

    private bool Receive(string? encrypted, string logName)
    {
        if (!Json.TryRead<ChatMessageWrapperDTO>(DecryptText(encrypted ?? ""), out var wrapper))
        {
            _logController.Log(VeskLogLevels.Error, $"{logName} error -> Err: The message is unreadable.");
            return false;
        }

        // Null means the content could not be unwrapped, so no event is raised.
        if (ParseChatMessage(wrapper, logName) is not { } message)
            return false;

        OnChatMessageReceive?.Invoke((ChatMessageTypes)wrapper.messageType, message);
        _logController.Log($"{logName} success -> Msg: {encrypted}");
        return true;
    }

    /// <summary>
    /// Files a message or raises its own event. Kinds without a case here, or a help message
    /// without a life, are still returned and so reach OnChatMessageReceive.
    /// </summary>
    private BaseChatMessageDTO? ParseChatMessage(ChatMessageWrapperDTO wrapper, string logName)
    {
        var message = Unwrap(wrapper, logName);
        switch (message)
        {
            case WelcomeChatMessageDTO welcome:
                // Each past entry takes the same path: Update kinds are filed, help and claim
                // entries raise their events again, and unreadable ones are skipped. None of them
                // raises OnChatMessageReceive.
                welcome.chatHistory.ForEach(entry => ParseChatMessage(entry, logName));
                // Sorted only after all entries are in: timestamps 30, 10, 20 become 10, 20, 30.
                // Equal ones keep their order.
                _chatHistory = [.. _chatHistory.OrderBy(entry => entry.messageDto.sentTimestamp)];
                // Listeners receive the list itself, not a copy, so later messages appear in it
                // and changes they make would alter the history.
                OnChatHistoryReceive?.Invoke(_chatHistory, welcome.onlineUserCount);
                break;
            case UpdateChatMessageDTO or UpdateHelpMessageDTO or UpdateBattlePassHelpMessageDTO:
                // Appended in order of arrival, without sorting again.
                _chatHistory.Add(new((ChatMessageTypes)wrapper.messageType, message));
                break;
            case SendHelpMessageDTO { waitingHelp: { } life } help:
                OnSendHelpMessageReceive?.Invoke(help.userId, life);
                break;
            case ClaimBattlePassHelpMessageDTO claim:
                OnClaimBattlePassHelpMessageReceive?.Invoke(claim.userId, claim.battlePassEndTimestamp);
                break;
        }

        return message;
    }

    private BaseChatMessageDTO? Unwrap(ChatMessageWrapperDTO wrapper, string logName)
    {
        try
        {
            return ChatWire.Unwrap(wrapper);
        }
        catch (System.Text.Json.JsonException error)
        {
            _logController.Log(VeskLogLevels.Error, $"{logName} error -> Err: {error.Message}");
            return null;
        }
    }
}
