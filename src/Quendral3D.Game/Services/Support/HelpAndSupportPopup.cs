namespace Quendral3D.Game.Services;

/// <summary>The two ways into the help desk: its answers, and a conversation.</summary>
public sealed partial class HelpAndSupportPopup : SettingsPagePopup
{
    private static void OnHelpCenterClicked()
    {
        Controllers.HelpshiftController.ShowFAQs();
    }

    private static void OnRequestsClicked()
    {
        Controllers.HelpshiftController.ShowConversation();
    }
}
