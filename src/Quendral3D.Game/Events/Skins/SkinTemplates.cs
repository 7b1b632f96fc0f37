namespace Quendral3D.Game.Events;

/// <summary>The families of views that have a skin each.</summary>
public static class SkinTemplates
{
    public const string Popup = "Popup", Menu = "Menu";
}
