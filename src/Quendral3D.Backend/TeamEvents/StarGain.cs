namespace Quendral3D.Backend;

/// <summary>The stars of one level, or of one report.</summary>
/// <param name="At">Unix seconds.</param>
internal sealed record StarGain(string UserId, int Stars, int At);
