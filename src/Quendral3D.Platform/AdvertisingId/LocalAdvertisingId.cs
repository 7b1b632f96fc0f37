namespace Quendral3D.Platform;

/// <summary>A GUID made once. It has a file of its own, so that it outlives the stored settings as a phone's outlives an app.</summary>
public sealed class LocalAdvertisingId : IAdvertisingId
{
    public const string FileName = "advertising_id";

    public bool Request(Action<string, string?> onAnswer)
    {
        if (!Guid.TryParse(DataFolder.ReadText(FileName), out var id))
        {
            id = Guid.NewGuid();
            DataFolder.WriteText(FileName, id.ToString());
        }

        Inbox.Post(() => onAnswer(id.ToString(), null));
        return true;
    }
}
