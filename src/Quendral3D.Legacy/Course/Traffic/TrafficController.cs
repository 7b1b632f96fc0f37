/*
 * Runs a separate spawn clock for each lane and sends out pooled cars. Update calls MoveCars,
 * which asks SendCar for a car in each lane whose time has come; the cars then drive themselves in
 * their own FixedUpdate. A car stays in the list until its OnReturned callback removes it, whether
 * it arrived or was destroyed by DestroyCars.
 */
namespace Quendral3D.Legacy;

/// <summary>Keeps cars driving along its lanes.</summary>
[Named]
public sealed class TrafficController : Node3D
{
    private const float RoadEnd = 40;
    private const int LongestHeadStart = 40, ShortestHeadStart = 10;

    private readonly Node3D _carContainer = new();
    private readonly IReadOnlyList<Pool<CarController>> _carPrefabs;
    private readonly IReadOnlyList<TrafficLineConfig> _trafficLineConfigs;
    /// <summary>
    /// The next spawn time of each lane, by the same index as its config. The zeros it starts with
    /// make the lanes due on the first pass.
    /// </summary>
    private readonly double[] _lineNextSpawnArr;
    private readonly List<CarController> _instantiatedCarControllers = [];
    private bool _firstSpawnCars = true;
    private bool _shouldSpawnCars = true;

    public TrafficController(IReadOnlyList<Pool<CarController>> carPrefabs, params TrafficLineConfig[] lanes)
    {
        // GetRandomCar has nothing to pick from an empty list, so it is refused here.
        if (carPrefabs.Count == 0)
            throw new ArgumentException("Traffic needs at least one car template.", nameof(carPrefabs));

        (_carPrefabs, _trafficLineConfigs, _lineNextSpawnArr) = (carPrefabs, lanes, new double[lanes.Length]);
        Add(_carContainer);
    }

    /// <summary>The cars that are on the road now.</summary>
    [Hook]
    public IReadOnlyList<CarController> Cars => _instantiatedCarControllers;

    [Named]
    public void StartCarSpawn() => _shouldSpawnCars = true;

    /// <summary>
    /// Cars already on the road drive on. Lanes that fall due meanwhile send a car at once when
    /// spawning starts again.
    /// </summary>
    [Named]
    public void StopCarSpawn() => _shouldSpawnCars = false;

    public Pool<CarController> GetRandomCar() => _carPrefabs[Rng.Range(0, _carPrefabs.Count)];

    /// <summary>Sends a car down every lane that is due one.</summary>
    public void MoveCars()
    {
        for (int i = 0; i < _trafficLineConfigs.Count; i++)
        {
            if (Time.Now < _lineNextSpawnArr[i])
                continue;

            var lane = _trafficLineConfigs[i];
            // With the default offsets the second car follows after 0 to 1.5 seconds, and later
            // ones after 1 to 3.
            _lineNextSpawnArr[i] = Time.Now + (_firstSpawnCars
                ? Rng.Range(0, lane.LineMaxSpawnOffset / 2)
                : Rng.Range(lane.LineMinSpawnOffset, lane.LineMaxSpawnOffset));
            SendCar(lane);
        }

        // Cleared after the loop and not inside it, because SendCar reads it too and the whole
        // first pass must count as first.
        _firstSpawnCars = false;
    }

    public void DestroyCars()
    {
        // Loops over a copy, since DestroyCar removes the car from this list through OnReturned.
        foreach (var car in _instantiatedCarControllers.ToArray())
            car.DestroyCar();
    }

    protected override void Update()
    {
        if (_shouldSpawnCars)
            MoveCars();
    }

    protected override void OnDestroy() => DestroyCars();

    private static float SideOf(Vector3 point) => point.X < 0 ? -1 : 1;

    /// <summary>
    /// Keeps the lane's y and z but moves x to 40 or -40, whichever side the point is on; x = 0
    /// counts as the right.
    /// </summary>
    private static Vector3 AtRoadEnd(Vector3 point) => point with { X = RoadEnd * SideOf(point) };

    private void SendCar(TrafficLineConfig lane)
    {
        float speed = Rng.Range(lane.LineMinSpeed, lane.LineMaxSpeed);
        // The first cars start part of the way along, so that the road is not empty at first sight.
        var from = _firstSpawnCars
            ? lane.LineFrom + Vector3.UnitX * Rng.Range(-LongestHeadStart, -ShortestHeadStart) * SideOf(lane.LineFrom)
            : AtRoadEnd(lane.LineFrom);
        // The position is set here because InitializeCar sets only the heading, target and speed.
        var car = GetRandomCar().Take(_carContainer, taken => taken.Position = from);
        car.InitializeCar(from, AtRoadEnd(lane.LineTo), speed);
        // Must be set for each drive, since the car clears it when it returns to its pool.
        car.OnReturned = () => _instantiatedCarControllers.Remove(car);
        _instantiatedCarControllers.Add(car);
    }
}
