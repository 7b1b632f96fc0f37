namespace Quendral3D.Game.Teams;

/// <summary>One member in a team's list, with rank, role, level and the lives they gave this week.</summary>
public sealed class GuildMemberItem : Button
{
    private static readonly Color OwnColor = Color.Hex(0xffba00), OtherColor = Color.Hex(0x3a3a3a);
    private static readonly Color OwnTitleColor = Color.Hex(0xa17703), TitleColor = Color.Hex(0x808080), RoleColor = Color.Hex(0x999999);
    private static readonly Color PremiumNameColor = Color.Hex(0xffff00);
    private static readonly string[] Medals = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    public GuildMemberItem(int rank, GuildMemberDTO member, GuildDTO guild)
    {
        (Rank, UserId, UserName) = (rank, member.memberId, member.nickname);
        IsMe = UserId == Controllers.UserController.GetUserId();
        (IsLeader, IsCoLeader) = (UserId == guild.leaderMemberId, UserId == guild.coLeaderMemberId);
        (Anchor, Height, PressedScale) = (Anchor.TopEdge, 230, 1);

        var color = IsMe ? OwnColor : OtherColor;
        Children =
        [
            new Shape(Styles.Card(color) with { Top = color.Lighten(0.04f), Rim = (color.Lighten(0.25f), 0.08f) }) { Anchor = Anchor.Fill },
            rank <= Medals.Length
                ? new Picture(Medals[rank - 1]) { Anchor = Anchor.Left, Box = (115, 8, 170, 170) }
                : new Lettering($"{rank}", TextSize.Body) { Anchor = Anchor.Left, Box = (115, 8, 160, 130) },
            NameOf(member),
            .. Role(),
            Figure("Level", member.currentLevel, x: -370),
            Figure("Helps", member.weeklyHelp, x: -140),
        ];
    }

    public int Rank { get; }

    public string UserId { get; }

    public string UserName { get; }

    public bool IsMe { get; }

    public bool IsLeader { get; }

    public bool IsCoLeader { get; }

    private bool HasRole => IsLeader || IsCoLeader;

    public static IEnumerable<GuildMemberItem> RowsOf(GuildDTO guild) =>
        guild.members.Select((member, index) => new GuildMemberItem(index + 1, member, guild));

    private Lettering NameOf(GuildMemberDTO member)
    {
        var name = new Lettering(member.nickname, TextSize.Body)
        {
            Anchor = Anchor.FullWidth,
            Box = (-130, HasRole ? 48 : 8, -720, 120),
            Align = TextAlign.Left,
            Plain = true,
        };
        bool isPremium = Controllers.TimeController.GetServerUTCTimestamp() < member.battlePassEndTimestamp;
        GuildLook.DressName(name, isPremium ? PremiumNameColor : Color.White, isPremium);
        return name;
    }

    private Element[] Role() => !HasRole ? [] :
    [
        new Picture("icons/crown") { Anchor = Anchor.Left, Box = (272, -46, 84, 84), Greyed = !IsLeader },
        new Label(IsLeader ? "Leader" : "Co-Leader", TextSize.Small)
        {
            Anchor = Anchor.Left,
            Box = (540, -48, 420, 80),
            Align = TextAlign.Left,
            Color = IsMe ? OwnTitleColor : RoleColor,
        },
    ];

    private Element Figure(string title, int value, float x) => new()
    {
        Anchor = Anchor.Right,
        X = x,
        Children =
        [
            new Label(title, TextSize.Small) { Box = (0, 54, 210, 80), Color = IsMe ? OwnTitleColor : TitleColor },
            new Lettering($"{value}", TextSize.Caption) { Box = (0, -32, 210, 100) },
        ],
    };
}
