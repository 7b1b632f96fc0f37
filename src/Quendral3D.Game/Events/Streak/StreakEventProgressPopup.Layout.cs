/*
 * Sets up the lasting elements of the tower popup and makes the pieces that BuildLadder stacks.
 * The constructor puts a still empty tower into the scroll view; BuildLadder fills it and adds the
 * indicator and the mascot.
 */
namespace Quendral3D.Game.Events;

public sealed partial class StreakEventProgressPopup
{
    private readonly Element _tower = new();
    private readonly ScrollView _scroll;
    private readonly Element _mascot;
    private readonly IndicatorController _indicator = new() { Anchor = Anchor.Bottom };

    public StreakEventProgressPopup() : base(Streak, StageHeight, footHeight: 0,
    [
        ("icons/trophy", "Win levels in a row to climb the tower."),
        ("icons/fire", "Lose a level and you fall back to your last platform."),
        ("chests/gold-open", "Reach the platforms and claim their rewards!"),
    ])
    {
        _scroll = Stage.Add(new ScrollView(_tower) { Anchor = Anchor.Fill });
        // Travel moves this outer element, while the picture handed to Bobbing sits inside it.
        _mascot = new Element
        {
            Anchor = Anchor.Bottom,
            Children = [EventDialogs.Bobbing(Skin.Swap(SkinParts.Mascot, new Picture { Size = new(400) }))],
        };
    }

    /// <summary>
    /// With the pivot at its lower edge, the spine grows upwards from the height that BuildLadder
    /// gives it.
    /// </summary>
    private static Shape NewSpine() => new(Styles.Groove) { Anchor = Anchor.Bottom, Pivot = new(0.5f, 0) };

    private Picture NewBase() => Skin.Swap(SkinParts.Base, new Picture { Anchor = Anchor.Bottom, Box = (0, BaseHeight / 2, StageWidth, BaseHeight) });

    private static SELevelNodeController NewNode(NodeStatus status, float y) => new(status) { Anchor = Anchor.Bottom, Y = y };

    /// <summary>
    /// The platform's constructor hands its deck to Skin, which has to happen before the skin
    /// starts.
    /// </summary>
    private SEPlatformController NewPlatform(EventMilestone milestone, float y) => new(milestone, Skin) { Anchor = Anchor.Bottom, Y = y };
}
