namespace Quendral3D.Platform;

/// <summary>A provider of social identities. Every login answers once, on the main thread, in a later frame.</summary>
public interface ISocialProvider
{
    /// <summary>True from a successful login until <see cref="LogOut"/>, also across launches.</summary>
    bool IsLoggedIn { get; }

    /// <summary>A silent login shows nothing, and succeeds only with an identity that this device already knows.</summary>
    void LogIn(bool isSilent, Action<SocialLogin> onComplete);

    void LogOut();

    /// <summary>Goes back to the identity that this device knew before the last login, if it knew one.</summary>
    void RestorePreviousIdentity();
}
