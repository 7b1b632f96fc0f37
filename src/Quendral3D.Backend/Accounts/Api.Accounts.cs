/*
 * Keeps one PasswordChecks per Api, so that concurrent requests see each other's tries.
 */
namespace Quendral3D.Backend;

public sealed partial class Api
{
    internal PasswordChecks PasswordChecks { get; } = new();
}
