/*
 * Turns the churn controller's event into a callback that runs once with a single number. The
 * relay subscribes before SendRequest because the event may be raised inside that call.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    private const float NoChurnPrediction = -1;

    /// <summary>Answers with the probability that the player leaves at level 4, or with -1.</summary>
    public void GetLevelDesignChurnDataRequest(Action<float>? onComplete)
    {
        var churn = Controllers.ChurnController;
        churn.OnResponseProcessed += Relay;
        churn.SendRequest();

        void Relay(ChurnModelData? data)
        {
            churn.OnResponseProcessed -= Relay;
            onComplete?.Invoke(ChurnProbability(data));
        }
    }

    private static float ChurnProbability(ChurnModelData? data)
    {
        // Exactly one result counts: a lone 0.7 gives 0.7, while none or two give -1 without the
        // error below.
        if (data is { status: ChurnModelData.Ok, result: { } results })
            return results is [var only] ? only.L4_churn_prob : NoChurnPrediction;

        Log.Error($"Churn data model response was not valid, status: {data?.status}, result: {Json.Write(data?.result)}");
        return NoChurnPrediction;
    }
}
