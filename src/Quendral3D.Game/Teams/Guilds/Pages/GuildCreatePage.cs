/*
 * Resets the creation form, keeps its button in step with the name, and checks name and gold
 * before it hands the values to GuildMenuPage.CreateGuild. A rejected name or description comes
 * back from the menu page through ShowInvalidText.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The form on which a player founds a team.</summary>
public sealed partial class GuildCreatePage : GuildBasePage
{
    public const int PriceGold = 200;

    private int _badgeId;

    public void ShowPage()
    {
        _nameInput.Text = "";
        _settings.Show(description: "", GuildRules.Open, minLevel: 0);
        SetBadge(Controllers.GuildBadgeController.GetRandomBadgeId());
        ColorCreateButton();
        Active = true;
    }

    public override void HidePage()
    {
        base.HidePage();
        _invalidText.Active = false;
    }

    public void ShowInvalidText(string message) => (_invalidText.Text, _invalidText.Active) = (message, true);

    /// <summary>
    /// Sets the id and the picture together. The badge popup gets this method as its callback, so a
    /// pick there can't leave the two apart.
    /// </summary>
    private void SetBadge(int badgeId) => _badge.Sprite = GuildLook.BadgeOf(_badgeId = badgeId);

    private void ColorCreateButton()
    {
        // Only the length counts here. The button stays clickable while grey, and
        // OnCreateButtonClicked runs the full check.
        bool isNamed = _nameInput.Text.Length >= GuildRules.MinNameLength;
        (_createButton.Color, _goldIcon.Greyed) = (isNamed ? GuildLook.ActiveButton : GuildLook.InactiveButton, !isNamed);
    }

    private void OnBadgeButtonClicked()
    {
        Controllers.PopupController.ShowGuildBadgeSelectPopup(new GuildBadgeSelectPopupArgs(_badgeId, SetBadge));
    }

    private void OnCreateButtonClicked()
    {
        if (!GuildTyping.CheckName(_nameInput.Text))
            return;

        // With 199 gold the store opens instead; 200 is enough. No gold is taken here.
        if (Player.GetGold() < PriceGold)
        {
            Controllers.PopupController.ShowStorePopup(new StorePopupArgs(ShowStoreLocations.GuildCreate));
            return;
        }

        // Clears the last rejection, so it doesn't stand beside a new attempt.
        _invalidText.Active = false;
        MenuPage.CreateGuild(_nameInput.Text, _settings.DescriptionInput.Text, _settings.MinLevel, _badgeId, _settings.Status, null);
    }
}
