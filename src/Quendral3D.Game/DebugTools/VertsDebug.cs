/*
 * Writes up to 200 vertex positions of the view's current model to the log as warnings, and closes
 * each batch with a dashed line.
 */
namespace Quendral3D.Game.DebugTools;

/// <summary>Logs the first vertices of a model every ten seconds.</summary>
[Named]
public sealed class VertsDebug(ModelView view) : Node
{
    private const float IntervalSeconds = 10;
    private const int MostVertices = 200;

    private double _lastDumpTime;

    protected override void Update()
    {
        // The time is stored only when there is a model, so one that appears after the interval
        // has passed is logged at the next update.
        if (Time.Now - _lastDumpTime <= IntervalSeconds || view.Model is not { } model)
            return;

        _lastDumpTime = Time.Now;
        foreach (var (index, vertex) in model.Mesh.Positions.Take(MostVertices).Index())
            Log.Warning($"{index}-) X -> {vertex.X} - Y -> {vertex.Y} - Z -> {vertex.Z}");
        Log.Warning("-----------------------------------------");
    }
}
