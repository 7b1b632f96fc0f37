/*
 * Answers each churn request with null before SendRequest returns.
 */
namespace Quendral3D.Game.Services;

public sealed partial class ChurnController
{
    public event Action<ChurnModelData?>? OnResponseProcessed;

    public void SendRequest() => OnResponseProcessed?.Invoke(null);
}
