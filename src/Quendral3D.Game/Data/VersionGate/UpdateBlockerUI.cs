namespace Quendral3D.Game.Data;

/// <summary>Sends the player to the store for a newer version; it cannot be closed when the update is required.</summary>
public sealed partial class UpdateBlockerUI : BlockingScreen
{
    public void Init(bool isUpdateRequired)
    {
        Dialog.CloseButton.Active = !isUpdateRequired;
        Dialog.Title = isUpdateRequired ? "Update Required" : "Update Available";
        _sentence.Text = isUpdateRequired
            ? "This version is out of date. Please update to keep playing!"
            : "A new version is ready. Update now to get the latest improvements!";
    }

    public void OnCloseButtonClicked() => Active = false;

    public void OnUpdateButtonClicked()
    {
        WebPage.Open(Outside.BackendUrl + PagePaths.Store);
    }
}
