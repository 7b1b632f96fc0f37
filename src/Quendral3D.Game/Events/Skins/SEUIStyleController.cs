namespace Quendral3D.Game.Events;

/// <summary>Dresses a view in the seasonal event's look.</summary>
public sealed class SEUIStyleController(string templateID = SkinTemplates.Popup) : UIStyleController(EventProviderType.Holiday, templateID);
