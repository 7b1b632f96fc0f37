namespace Quendral3D.Game.App;

/// <summary>Says that the device has no room left for the player's progress, which is written as soon as there is.</summary>
public sealed partial class DiskFullPopup : Popup
{
    public const string Heading = "Your device is full";
    public const string Body = "Free up some space so that your progress can be saved. Nothing is lost in the meantime.";
}
