namespace Quendral3D.Workbench.BackendBench;

/// <summary>A bystander's sync in milliseconds, before the hostile client began and while it went on.</summary>
internal sealed record BystanderFigures(double aloneP50Ms, double aloneP99Ms, double meanwhileP50Ms, double meanwhileP99Ms);
