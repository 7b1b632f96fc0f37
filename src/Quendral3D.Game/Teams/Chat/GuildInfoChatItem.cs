namespace Quendral3D.Game.Teams;

/// <summary>The notice that a member joined or left, such as "Marta left team".</summary>
public sealed class GuildInfoChatItem : Shape
{
    private static readonly Color TextColor = Color.Hex(0x764b4d), BackgroundColor = Color.Hex(0xd9b6b7);

    public GuildInfoChatItem(string userId, string name, string happening) : base(new ShapeStyle(BackgroundColor) { Radius = 0.5f })
    {
        Size = new Vector2(1400, 130);
        Children = [new Label($"{ComputerMark.Inline(userId, name)} {happening}", TextSize.Caption) { Size = new(1300, 110), Color = TextColor }];
    }
}
