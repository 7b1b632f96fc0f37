namespace Quendral3D.Game.Services;

/// <summary>Leads to the privacy policy and the terms of service, and names the game's version.</summary>
public sealed partial class PrivacyPopup : SettingsPagePopup
{
}
