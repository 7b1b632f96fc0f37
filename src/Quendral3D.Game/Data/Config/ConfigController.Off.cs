/*
 * Gives the config controller an Init that does nothing when called.
 */
namespace Quendral3D.Game.Data;

public sealed partial class ConfigController
{
    public void Init() { }
}
