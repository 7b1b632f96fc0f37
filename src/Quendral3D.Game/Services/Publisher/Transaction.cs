namespace Quendral3D.Game.Services;

/// <summary>An exchange of goods.</summary>
public sealed record Transaction(
    string? name, string type, Product? productReceived, Product? productSpent, string? transactionID, string? productID);
