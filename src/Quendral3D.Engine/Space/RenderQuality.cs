namespace Quendral3D.Engine;

/// <summary>How much work goes into drawing 3D scenes.</summary>
public enum RenderQuality
{
    /// <summary>Round shadows on the ground.</summary>
    Low,

    /// <summary>Soft shadows from a shadow map.</summary>
    Medium,

    /// <summary>Soft shadows and multisampled edges.</summary>
    High,
}
