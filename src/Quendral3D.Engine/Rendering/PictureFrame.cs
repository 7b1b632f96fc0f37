namespace Quendral3D.Engine;

/// <summary>Where on the screen the whole of a view's picture lies, and where its latest drawing changed.</summary>
internal readonly record struct PictureFrame(Corners Corners, PictureChanges? Changes);
