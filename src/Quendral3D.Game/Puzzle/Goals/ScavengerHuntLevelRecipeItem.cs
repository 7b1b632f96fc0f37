namespace Quendral3D.Game.Puzzle;

/// <summary>One goal of the panel. It counts a match at once and shows the new count when the match has flown in.</summary>
public sealed class ScavengerHuntLevelRecipeItem : Element
{
    private const float JumpTime = 0.8f;
    private const float BounceHeight = 6;
    private const float FlyingIconSize = 50;

    private static readonly ParticleEffect MatchSparkle = Effects.StarBurst with { Burst = 30, Size = (0.14f, 0.3f), Speed = (2, 4) };
    private static readonly ParticleEffect Trail =
        Effects.Twinkle with { Rate = 45, Lifetime = (0.3f, 0.5f), Size = (0.25f, 0.5f), Trail = true };

    private readonly Particles _matchVFX = new(MatchSparkle) { Anchor = Anchor.Fill, UsesGameTime = true };
    private Sequence? _metRequirementSeq;

    public ScavengerHuntLevelRecipeItem(PairMatchItemTypes itemType, int amount, Sprite? icon)
    {
        (ItemType, ItemAmount) = (itemType, amount);
        Size = GoalCard.CardSize;
        Card = Add(new GoalCard { Icon = icon, ShownAmount = amount });
        Add(_matchVFX);
    }

    /// <summary>Raised when the goal was met and its slot has faded away.</summary>
    public event Action? Retired;

    public PairMatchItemTypes ItemType { get; }

    /// <summary>The triples still wanted.</summary>
    public int ItemAmount { get; private set; }

    public GoalCard Card { get; }

    public bool AllItemsMatched => ItemAmount <= 0;

    public void ItemMatched() => ItemAmount--;

    /// <summary>Flies a copy of the icon into the slot from a point of the canvas.</summary>
    public void PlayMergeRequirementSeq(Vector2 mergePosition)
    {
        _metRequirementSeq?.Kill(complete: true);
        var icon = Add(FlyingIcon());
        icon.WorldPosition = mergePosition;
        _metRequirementSeq = Tween.Sequence(this)
            .Insert(0.1f, icon.MoveTo(Vector2.Zero, JumpTime).SetEase(Ease.InQuad))
            .Insert(0.2f, icon.FadeTo(1, 0.3f).SetEase(Ease.Linear))
            .Insert(JumpTime, icon.FadeTo(0, 0.2f).SetEase(Ease.InQuad))
            .Insert(JumpTime + 0.1f, Card.MoveYTo(BounceHeight, 0.2f).SetEase(Ease.OutSine))
            .InsertCallback(JumpTime + 0.1f, _matchVFX.Play)
            .InsertCallback(JumpTime + 0.2f, icon.Destroy)
            .Insert(JumpTime + 0.3f, Card.MoveYTo(0, 0.2f).SetEase(Ease.InSine))
            .OnComplete(ShowAmount);
    }

    /// <summary>The halo and the trail keep it from being lost against a heap of its own kind.</summary>
    private Element FlyingIcon() => new()
    {
        Alpha = 0,
        Children =
        [
            new Picture("effects/glow") { Size = new Vector2(2.6f * FlyingIconSize), Tint = Palette.Yellow, Additive = true },
            new Particles(Trail) { Size = new Vector2(FlyingIconSize), PlayOnEnable = true, UsesGameTime = true },
            new Picture(Card.Icon) { Size = new Vector2(FlyingIconSize) },
        ],
    };

    private void ShowAmount()
    {
        Card.ShownAmount = ItemAmount;
        if (!AllItemsMatched)
            return;

        Tween.Sequence(this).AppendInterval(0.45f).Append(this.FadeTo(0, 0.2f)).OnComplete(() =>
        {
            Active = false;
            Retired?.Invoke();
        });
    }
}
