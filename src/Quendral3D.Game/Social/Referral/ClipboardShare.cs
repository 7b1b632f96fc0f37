namespace Quendral3D.Game.Social;

/// <summary>Shares as a desktop can: by putting the message on the clipboard and saying so.</summary>
public sealed class ClipboardShare : IShareSheet
{
    public void ShareText(string title, string message, string sheetTitle)
    {
        Clipboard.Text = message;
        Controllers.InformationTextController.ShowInfoText("Invite copied!");
    }
}
