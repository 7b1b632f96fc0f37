namespace Quendral3D.Game.Data;

public sealed partial class ConfigController
{
    private const string LastUpdateShownSetting = "last_update_shown_version";

    /// <summary>Demands an update below the minimum version, and offers one once for each newer live version.</summary>
    public void CheckUpdateVersion()
    {
        if (IsNewerThanThisBuild(MinVersion))
        {
            ShowUpdatePanel(isUpdateRequired: true);
        }
        else if (IsNewerThanThisBuild(LiveVersion) && Prefs.GetString(LastUpdateShownSetting) != LiveVersion)
        {
            Prefs.SetString(LastUpdateShownSetting, LiveVersion);
            ShowUpdatePanel(isUpdateRequired: false);
        }
    }

    /// <summary>A malformed version counts as absent, so that a typing mistake cannot lock every player out.</summary>
    private static bool IsNewerThanThisBuild(string versionText) =>
        Version.TryParse(versionText, out var version) && Version.TryParse(Outside.Version, out var build) && version > build;

    private void ShowUpdatePanel(bool isUpdateRequired)
    {
        var panel = Find<UpdateBlockerUI>() ?? Add(new UpdateBlockerUI());
        panel.Init(isUpdateRequired);
        panel.Active = true;
    }
}
