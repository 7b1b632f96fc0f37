/*
 * Words the refusal for a team or a nickname, then sends the player to the matching rename popup.
 * The rename button and the close request share one handler, which closes this popup and passes
 * ShowRename along as the next step.
 */
namespace Quendral3D.Game.Social;

/// <summary>Says that a name breaks the rules. Every way out of it leads to the rename.</summary>
public sealed partial class NameInvalidPopup : Popup<NameInvalidPopupArgs>
{
    public override void OnCloseButtonClicked() => OnRenameButtonClicked();

    protected override void ArrangePopup(NameInvalidPopupArgs popupArgs) =>
        _messageText.Text = popupArgs.InvalidType == NameInvalidTypes.Team
            ? "Your team name currently violates our Terms of Service. Please select a new name."
            : "Your nickname currently violates our Terms of Service. Please select a new name.";

    private static void OnTermsButtonClicked()
    {
        WebPage.Open(Outside.BackendUrl + PagePaths.Terms);
    }

    private void OnRenameButtonClicked()
    {
        ClosePopup(closeDark: false, ShowRename);
    }

    private void ShowRename()
    {
        // The guild popup is built from the team's data, so the pattern asks for both the type and
        // that data; every other case forces a new nickname.
        if (Args is { InvalidType: NameInvalidTypes.Team, GuildInfo: { } team })
            Controllers.PopupController.ShowGuildRenamePopup(new GuildInfoBasicPopupArgs(team));
        else
            Controllers.PopupController.ShowNicknamePopup(new NicknamePopupArgs(forceRename: true));
    }
}
