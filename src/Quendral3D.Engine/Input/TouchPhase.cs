namespace Quendral3D.Engine;

/// <summary>Where a touch stands in this frame.</summary>
public enum TouchPhase { None, Began, Moved, Stationary, Ended }
