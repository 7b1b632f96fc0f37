namespace Quendral3D.Game.Progression;

/// <summary>The bubble that tells why a reward cannot be claimed.</summary>
public sealed class BattlePassTextMessageInfoItem() : Tooltip(Vector2.One, new Vector2(1.32f, 1.4f))
{
    private readonly BodyText _messageText = new(fontSize: TextSize.Caption) { Size = new(900, 220), Color = Palette.Navy };

    /// <param name="rewardItemPosition">A world position.</param>
    public void ShowBattlePassTextMessageInfo(string infoMessage, Vector2 rewardItemPosition, bool showOnTop, bool showOnLeft)
    {
        _messageText.Text = infoMessage;
        Show(_messageText, rewardItemPosition, showOnTop, showOnLeft);
    }

    [Named]
    public void HideBattlePassTextMessageInfo() => Hide();
}
