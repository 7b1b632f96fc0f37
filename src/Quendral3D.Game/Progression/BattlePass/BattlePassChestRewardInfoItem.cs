namespace Quendral3D.Game.Progression;

/// <summary>A bubble with the contents of a chest, in fine units, which the next touch anywhere hides. It covers its parent.</summary>
public sealed class BattlePassChestRewardInfoItem : Element
{
    private const float TileSide = 270, Padding = 50, Gap = 170, TailInset = 190, ScreenMargin = 40;
    private const float GrowSeconds = 0.32f;

    public BattlePassChestRewardInfoItem() => (Anchor, Active) = (Anchor.Fill, false);

    /// <param name="rewardItemPosition">The chest's world position, at which the bubble's tail points.</param>
    /// <param name="showOnLeft">Lets the bubble reach to the right from a chest on the left, rather than the other way.</param>
    public void ShowBattlePassChestRewardInfo(ItemRewards rewards, Vector2 rewardItemPosition, bool showOnTop, bool showOnLeft)
    {
        DestroyChildren();
        Active = true;
        var row = new RewardRow(rewards) { Anchor = Anchor.Fill, Size = new(-2 * Padding) };
        var size = new Vector2(row.Tiles.Count * TileSide, TileSide) + new Vector2(2 * Padding);
        var chest = FromWorld(rewardItemPosition);
        float reach = Math.Max(0, (Rect.Width - size.X) / 2 - ScreenMargin);
        float x = Math.Clamp(chest.X + (showOnLeft ? 1 : -1) * (size.X / 2 - TailInset), -reach, reach);

        var bubble = Add(new SpeechBubble(pointsUp: !showOnTop) { Pivot = new(0.5f, showOnTop ? 0 : 1), Size = size, Scale = 0, Children = [row] });
        (bubble.Position, bubble.Tail.X) = (new Vector2(x, chest.Y + (showOnTop ? Gap : -Gap)), chest.X - x);
        bubble.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
    }

    protected override void Update() => Active = Input.Touch.Phase != TouchPhase.Began;
}
