namespace Quendral3D.Game.LevelFlow;

/// <summary>Flies received boosters into a button of the menu.</summary>
public sealed class PowerUpCollectItemCollector : Node
{
    private const float LanePitch = 72;
    private const float LabelDrift = 50;

    private readonly Element _targetObject;
    private readonly Dictionary<PowerUpTypes, Lane> _lanes = [];
    private readonly Lane _allPowerUpsLane;

    /// <param name="itemsParent">Where the icons appear, in canvas units. Hiding its children hides those in flight.</param>
    public PowerUpCollectItemCollector(Element itemsParent, Element targetObject)
    {
        _targetObject = targetObject;
        _allPowerUpsLane = itemsParent.Add(new Lane("boosters/all") { Zoom = 1.4f });
        foreach (var (index, config) in PowerUpConfig.All.Index())
        {
            float x = (index - (PowerUpConfig.All.Count - 1) / 2f) * LanePitch;
            _lanes[config.PowerUpType] = itemsParent.Add(new Lane(config.PowerUpSpriteSmall) { X = x });
        }
    }

    /// <summary>Flies one pack for equal amounts of all the boosters, or else each kind on its own.</summary>
    public void CollectPowerUpList(IReadOnlyList<PowerUpDTO>? powerUps)
    {
        powerUps ??= [];
        if (powerUps.Count == _lanes.Count && powerUps.All(entry => entry.powerUpAmount == powerUps[0].powerUpAmount))
        {
            CollectAllPowerUpsPack(powerUps[0].powerUpAmount);
            return;
        }

        foreach (var entry in powerUps)
            CollectPowerUp(entry.powerUpType, entry.powerUpAmount);
    }

    /// <summary>The start is in screen pixels; zero stands for the kind's own place.</summary>
    public void CollectPowerUp(
        PowerUpTypes type, int amount, bool showCollectAmountText = true, Vector2 startPoint = default, Action? onComplete = null)
    {
        if (_lanes.TryGetValue(type, out var lane))
            Collect(lane, amount, showCollectAmountText, startPoint, onComplete);
    }

    /// <inheritdoc cref="CollectPowerUp"/>
    public void CollectAllPowerUpsPack(
        int amount, bool showCollectAmountText = true, Vector2 startPoint = default, Action? onComplete = null) =>
        Collect(_allPowerUpsLane, amount, showCollectAmountText, startPoint, onComplete);

    public void CompleteCollectPowerUpAnimationsImmediately()
    {
        foreach (var lane in _lanes.Values.Append(_allPowerUpsLane))
            lane.Flights.CompleteAll();
    }

    protected override void OnDisable() => CompleteCollectPowerUpAnimationsImmediately();

    private void Collect(Lane lane, int amount, bool showAmount, Vector2 startPoint, Action? onComplete)
    {
        if (amount < 1)
            return;

        CompleteCollectPowerUpAnimationsImmediately();

        // The kinds of one reward fly side by side because each starts after all of them have finished earlier flights.
        After(Time.FixedDelta, () =>
        {
            lane.Active = true;
            var start = startPoint == default ? default : lane.Flights.FromScreen(startPoint);
            lane.Flights.Launch(lane.Icon, start, _targetObject, onComplete);
            if (showAmount)
                lane.Label.Play($"{amount}", lane.WorldPosition.Y > _targetObject.WorldPosition.Y ? -LabelDrift : LabelDrift);
        });
    }

    private sealed class Lane : Element
    {
        public Lane(Sprite icon) => (Icon, Children) = (icon, [Flights, Label]);

        public Sprite Icon { get; }

        public IconFlights Flights { get; } = new() { Size = new Vector2(40), EndScale = 1.25f };

        public GainLabel Label { get; } = new() { Box = (0, -38, 68, 32) };
    }
}
