namespace Quendral3D.Game.Events;

/// <summary>The names by which a skin finds the elements of a view.</summary>
public static class SkinParts
{
    public const string Frame = "Frame", Ribbon = "Ribbon", Card = "Card";
    public const string Icon = "Icon", Scene = "Scene", Banner = "Banner", Decoration = "Decoration";
    public const string Backdrop = "Backdrop", Mascot = "Mascot", Track = "Track", Base = "Base", Platform = "Platform", Finish = "Finish";
    public const string Title = "Title", Story = "Story", Heading = "Heading", Figure = "Figure";
}
