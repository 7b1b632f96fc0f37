namespace Quendral3D.Game.Services;

/// <summary>Keeps the push token. The game has no push service, so registration and topics have no effect.</summary>
public sealed class RemoteNotificationController : Node
{
    private const string PushTokenSetting = "PushToken";

    [Named]
    public string? PushToken
    {
        get => Prefs.GetString(PushTokenSetting);
        set
        {
            if (string.IsNullOrEmpty(value))
                Prefs.Delete(PushTokenSetting);
            else
                Prefs.SetString(PushTokenSetting, value);
        }
    }

    [Named]
    public void RegisterRemoteNotification() { }

    [Named]
    public void SubscribeToTopic(string topic) { }

    [Named]
    public void UnsubscribeToTopic(string topic) { }
}
