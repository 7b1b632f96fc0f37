namespace Quendral3D.Legacy;

/// <summary>A line that is travelled to and fro.</summary>
public sealed class StraightPath : MovePath
{
    public StraightPath(Vector2 start, Vector2 end, float totalTime = 2, float startTime = 0) : base(totalTime, startTime, "arcade/rail")
    {
        MoveStartTransform = Add(new Node3D { LocalPosition = new(start, 0) });
        MoveEndTransform = Add(new Node3D { LocalPosition = new(end, 0) });
    }

    public Node3D MoveStartTransform { get; }

    public Node3D MoveEndTransform { get; }

    /// <summary>A level line, four units long, with the mover's place as its middle.</summary>
    [Hook]
    public static StraightPath Across(float totalTime = 2, float startTime = 0) => new(new(-2, 0), new(2, 0), totalTime, startTime);

    /// <summary>The point a share of the way from the start to the end.</summary>
    public Vector3 Between(float share) => Vector3.Lerp(MoveStartTransform.Position, MoveEndTransform.Position, share);

    protected override Vector3 PointAt(double laps) => Between(Flat.PingPong(laps));

    protected override void Shape(Quad sprite, PathStyle style)
    {
        var way = (MoveEndTransform.Position - MoveStartTransform.Position).AsVector2();
        sprite.SetPose(Between(0.5f), Flat.Turn(Flat.AngleOf(way)));
        sprite.LocalScale = new Vector3(style.SpansWidthOnly ? way.X : way.Length(), style.Height, 1);
    }
}
