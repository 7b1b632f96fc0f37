namespace Quendral3D.Platform;

/// <summary>The end of a login: the identity with its token, an error, or neither when the player cancelled.</summary>
public sealed record SocialLogin(AuthCredential? Credential = null, string? Error = null);
