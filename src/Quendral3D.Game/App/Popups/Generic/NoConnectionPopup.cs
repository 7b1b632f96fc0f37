namespace Quendral3D.Game.App;

/// <summary>Says that the server cannot be reached. Only its buttons close it.</summary>
public sealed partial class NoConnectionPopup : Popup
{
    protected override void OnStart() =>
        HeaderText.Text = Controllers.NetworkController.IsNetworkConnected() ? "Internal server error" : "No internet connection";

    protected override bool OnBackKey() => true;
}
