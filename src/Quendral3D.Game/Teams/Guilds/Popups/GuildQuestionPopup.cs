namespace Quendral3D.Game.Teams;

/// <summary>A yes-or-no question about a member; closing it is a no.</summary>
public sealed partial class GuildQuestionPopup : GuildPopup<GuildQuestionPopupArgs>
{
    public override void OnCloseButtonClicked() => Choose(Args.OnDecline);

    protected override void ArrangePopup(GuildQuestionPopupArgs popupArgs) =>
        (_window.Title, _description.Text) = (popupArgs.Title, popupArgs.Description);
}
