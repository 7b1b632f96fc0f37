namespace Quendral3D.Game.Events;

/// <summary>The skin of one family of views.</summary>
public sealed record SETemplateUIConfig(string TemplateID, SEUIStyleConfig UIConfig);
