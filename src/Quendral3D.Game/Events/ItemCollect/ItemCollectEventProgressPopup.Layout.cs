namespace Quendral3D.Game.Events;

public sealed partial class ItemCollectEventProgressPopup
{
    // The finish is no longer than the stage less a whole sign, so that the last sign stays in view beside it.
    private const float StageHeight = 1640, StartLength = 760, FinishLength = 1000, MascotInset = 400;

    /// <summary>How high the slider stands above the window's foot with the goal's hint below it, and the room the hint takes.</summary>
    private const float SliderY = 520, HintRoom = 260;

    private readonly Element _road = new();
    private readonly ScrollView _scroll;
    private readonly Element _mascot;
    private readonly Element _finish;
    private readonly Picture _mascotAtFinish = new("events/dariz") { Box = (-230, -250, 400, 400), Alpha = 0 };
    private readonly RoadSliderController _slider;
    private readonly Element _goalHint;
    private readonly Lettering _hintText = new("", 104) { Box = (90, 8, 960, 160) };
    private readonly Element _unreachedGoal;
    private readonly Lettering _goalAmount = new("", TextSize.Body) { Box = (90, 0, 170, 150) };
    private readonly Particles _confetti = new(Effects.Confetti) { Size = new(Units.FineWidth) };

    public ItemCollectEventProgressPopup() : base(Collect, StageHeight, footHeight: 620,
    [
        (RequiredIcon, "Match three of the event's item in any level."),
        ("icons/trophy", "Win the level to keep what you have collected."),
        ("chests/gold-open", "Drive from sign to sign and claim the rewards!"),
    ])
    {
        _scroll = Stage.Add(new ScrollView(_road, Axis.Horizontal) { Anchor = Anchor.Fill });
        _unreachedGoal = new SpeechBubble
        {
            Box = (300, 300, 420, 210),
            Alpha = 0,
            Children = [new Picture(RequiredIcon) { Box = (-90, 0, 170, 170) }, _goalAmount],
        };
        _mascot = new Element
        {
            Anchor = Anchor.Left,
            Y = RoadMilestoneController.RoadY + 110,
            Children = [EventDialogs.Bobbing(Skin.Swap(SkinParts.Mascot, new Picture { Size = new(520) })), _unreachedGoal],
        };
        _finish = Skin.Swap(SkinParts.Finish, new Picture
        {
            Anchor = Anchor.Left,
            Box = (0, -30, 1000, 1000),
            Children = [_mascotAtFinish],
        });
        _slider = Window.Add(new RoadSliderController
        {
            Anchor = Anchor.Bottom,
            Y = SliderY,
            OnValueChanged = share => _scroll.SnapTo(share * _scroll.MaxOffset),
        });
        _goalHint = Window.Add(Skin.Swap(SkinParts.Card, new Card
        {
            Anchor = Anchor.Bottom,
            Box = (0, 255, 1300, 240),
            Children = [new Picture(RequiredIcon) { Box = (-490, 15, 250, 250) }, Skin.Swap(SkinParts.Heading, _hintText)],
        }));
        InteriorLayer.Add(_confetti);
    }

    /// <summary>
    /// Stands the slider above the goal's hint. Once every sign is reached the hint is hidden, and the window ends that much
    /// sooner below the slider rather than leave the hint's room empty.
    /// </summary>
    private void PlaceSlider()
    {
        float dropped = _goalHint.Active ? 0 : HintRoom;
        (_slider.Y, Window.Height) = (SliderY - dropped, Window.Height - dropped);
    }

    private static Sprite RequiredIcon => RoadMilestoneController.IconOf(Collect.GetCurrentRequiredItem());

    private void LayRoad()
    {
        const float Length = RoadMilestoneController.Length;
        _road.Width = StartLength + _sections.Count * Length + FinishLength;
        for (float x = 0; x < _road.Width; x += Length)
        {
            // A little longer than its pitch, so that no seam shows.
            var piece = new Picture
            {
                Anchor = Anchor.Left,
                Fit = PictureFit.Stretch,
                Box = (x + Length / 2, RoadMilestoneController.RoadY, Length + 8, 380),
            };
            _road.Add(Skin.Swap(SkinParts.Track, piece));
        }

        foreach (var (index, section) in _sections.Index())
            _road.Add(section).X = StartLength + (index + 0.6f) * Length;
        _road.Add(_finish).X = _road.Width - FinishLength / 2;
        _road.Add(_mascot);
    }
}
