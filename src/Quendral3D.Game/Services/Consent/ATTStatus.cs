namespace Quendral3D.Game.Services;

/// <summary>The player's answer to the platform's request to track.</summary>
public enum ATTStatus
{
    NotAvailable = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
