using System.Text.RegularExpressions;

namespace Quendral3D.Game.Social;

/// <summary>Asks for a nickname and stays open until the backend has accepted one, or the player gives up.</summary>
public sealed partial class NicknamePopup : Popup<NicknamePopupArgs>
{
    private const int MinLength = 3;
    private const int MaxLength = 20;

    /// <summary>Floats what is wrong with a name, if anything is.</summary>
    public static bool CheckNicknameRequirements(string? nicknameToCheck)
    {
        string? problem = nicknameToCheck switch
        {
            null or "" => "Nickname cannot be empty!",
            // Kept: "character" in the singular, as players have always read it.
            { Length: < MinLength } => "At least 3 character needed!",
            _ => NicknamePattern().IsMatch(nicknameToCheck) ? null : "Invalid character!",
        };
        if (problem is not null)
            Controllers.InformationTextController.ShowInfoText(problem);
        return problem is null;
    }

    protected override void ArrangePopup(NicknamePopupArgs popupArgs)
    {
        var user = Controllers.UserController;
        _nicknameInputField.Text = user.IsNicknameChanged() ? user.GetNickname() : "";
        _dialog.CloseButton.Active = !popupArgs.ForceRename;
    }

    [GeneratedRegex(@"^[a-zA-Z0-9]+\z")]
    private static partial Regex NicknamePattern();

    private void OnNicknameInputFieldValueChanged(string text)
    {
        while (text != "" && !NicknamePattern().IsMatch(text))
            _nicknameInputField.Text = text = text[..^1];
    }

    private void OnDoneClicked()
    {
        if (!CheckNicknameRequirements(_nicknameInputField.Text))
            return;

        _invalidNameText.Active = false;
        SetWaiting(true);
        Controllers.UserController.SetNickname(_nicknameInputField.Text, OnSetNickname);
        // A name that fails the rules is refused without a sound; only a request that goes out clicks.
        PlayClickButtonAudio();
    }

    private void OnSetNickname(NicknameInfoDTO info)
    {
        if (info.IsOk)
            Prefs.SetInt(UserController.NicknameCheckedKey, 0);
        if (IsDestroyed)
            return;

        SetWaiting(false);
        if (info.IsOk)
        {
            ClosePopup();
            return;
        }

        _invalidNameText.Text = info.Code == ReturnCodes.InvalidFields ? "This name is not allowed." : "Please try again later!";
        _invalidNameText.Active = true;
    }

    private void SetWaiting(bool isWaiting) => (_preloader.Active, Interactable) = (isWaiting, !isWaiting);
}
