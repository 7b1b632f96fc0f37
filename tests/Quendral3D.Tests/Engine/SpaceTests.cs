/*
 * Checks the three-dimensional side of the engine: how poses combine, how points map to pixels and
 * back, when a picture needs drawing again, and how bodies fall, rest and push. Scene nodes are
 * added through a small helper, and physics tests then let seconds pass before reading positions.
 * The picture tests run no frames: they fill draw lists by hand and compare a later list with an
 * earlier one. Their expected values follow from an orthographic picture 5.6 units wide and 540
 * pixels across.
 */
namespace Quendral3D.Tests;

/// <summary>Poses, camera rays and physics in three dimensions.</summary>
public sealed class SpaceTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollowTheirParent()
    {
        var carrier = Add(new Node3D { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(20, 90, -30), LocalScale = new(2) });
        var node = Add(new Node3D { LocalPosition = new(4, 0, 0), LocalEulerAngles = new(62, -40, 10) });

        node.Reparent(carrier);
        // The world pose must come through a parent that is moved, turned and doubled in size; to
        // keep a world scale of one, the local scale has to become a half.
        AssertNear(new(4, 0, 0), node.Position);
        AssertNear(new(62, -40, 10), node.EulerAngles);
        AssertNear(Vector3.One, node.WorldScale);

        // The parent's move is in world space, so the child rises by one unit, neither doubled by
        // the scale nor turned by the rotation.
        carrier.Position += Vector3.UnitY;
        AssertNear(new(4, 1, 0), node.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayThroughThePixelOfAPointPassesThroughThatPoint(bool orthographic)
    {
        var camera = Add(new Camera { IsOrthographic = orthographic, LocalPosition = new(0, 17, 8), LocalEulerAngles = new(62, 0, 0) });
        // Lies at height zero, so the ray can be cut with that plane to find the point again.
        var farRight = new Vector3(2, 0, 20);

        var pixel = camera.WorldToScreen(farRight);

        // Screen Y grows upwards: a point farther away and to the right lands above and right of
        // the middle for a camera looking down.
        Assert.True(pixel.X > Screen.Width / 2 && pixel.Y > Screen.Height / 2);
        AssertNear(farRight, camera.ScreenPointToRay(pixel).AtHeight(0));
        // The matrices used for drawing must agree with WorldToScreen, or touches would miss what
        // is seen. Clip Y runs from -1 to 1 and is brought to 0 to 1.
        var clip = Vector4.Transform(farRight, camera.WorldToView * camera.ViewToClip);
        Assert.Equal(pixel.Y / Screen.Height, (clip.Y / clip.W + 1) / 2, 3);
    }

    /// <summary>
    /// At about 96 pixels a unit, a nudge of 0.003 is 0.3 pixels and a shift of 0.02 is 1.9. At the
    /// model's radius of one, a turn of 0.002 moves the rim by 0.2 pixels and one of 0.03 by 2.9.
    /// </summary>
    [Theory]
    [InlineData("nudge", false, true)]
    [InlineData("shift", false, false)]
    [InlineData("nudge near", false, true)]
    [InlineData("nudge near", true, false)]
    [InlineData("slight turn", false, true)]
    [InlineData("turn", false, false)]
    [InlineData("tint", false, false)]
    [InlineData("another", false, false)]
    public void APictureIsDrawnAgainOnceAModelMovesByAPixelOrChangesItsLook(string change, bool perspective, bool looksTheSame)
    {
        var camera = Add(new Camera { IsOrthographic = !perspective, LocalPosition = new(0, 0, -10) });
        var size = new Vector2(540, 960);
        var mesh = new Engine.Models.Mesh([new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0)], new Vector3[3], new Color[3], [0, 1, 2]);
        var before = new DrawList();
        before.Clear(camera, null);
        // About 96 pixels a unit across the orthographic picture; a model a unit in front of the perspective camera is enlarged.
        var place = change == "nudge near" ? new Vector3(0, 0, -8) : Vector3.Zero;
        var draw = new ModelDraw(mesh, Matrix4x4.CreateTranslation(place), 1, Color.White, Color.Clear, 1, Color.Clear, 0, true);
        before.Add(draw);

        var after = new DrawList();
        after.Clear(camera, null);
        after.Add(change switch
        {
            "nudge" => draw with { ToWorld = Matrix4x4.CreateTranslation(0.003f, 0, 0) },
            "nudge near" => draw with { ToWorld = Matrix4x4.CreateTranslation(place + new Vector3(0.003f, 0, 0)) },
            "shift" => draw with { ToWorld = Matrix4x4.CreateTranslation(0.02f, 0, 0) },
            "slight turn" => draw with { ToWorld = Matrix4x4.CreateRotationZ(0.002f) },
            "turn" => draw with { ToWorld = Matrix4x4.CreateRotationZ(0.03f) },
            "tint" => draw with { Tint = Color.Black },
            _ => draw,
        });
        // The same draw twice: the models agree one by one as far as they go, but their number
        // differs.
        if (change == "another")
            after.Add(draw);

        Assert.Equal(looksTheSame, after.LooksLike(before, size));
    }

    [Fact]
    public void AFlatPictureChangesOnlyWhereAThingCameWentOrChanged()
    {
        // Orthographic, 5.6 units across: a model of radius 0.5 covers about a tenth of the picture's width.
        var flat = Add(new Camera { IsOrthographic = true, LocalPosition = new(0, 0, -10) });
        var mesh = new Engine.Models.Mesh([new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0)], new Vector3[3], new Color[3], [0, 1, 2]);
        // The mesh is shared by the models, so two of them differ only in place, radius or tint.
        ModelDraw At(float x, float y = 0, float radius = 0.5f) =>
            new(mesh, Matrix4x4.CreateTranslation(x, y, 0), radius, Color.White, Color.Clear, 1, Color.Clear, 0, true);
        DrawList List(Camera camera, Rect? ground, params ModelDraw[] models)
        {
            var list = new DrawList();
            list.Clear(camera, ground);
            foreach (var model in models)
                list.Add(model);
            return list;
        }

        List<Rect> parts = [];
        // False means that the picture counts as changed as a whole. The one list of parts is
        // refilled by each search, so read it before the next.
        bool FindParts(DrawList now, DrawList before) => now.FindChangedParts(before, 0, parts);
        var before = List(flat, null, At(-2), At(0), At(2));
        Assert.True(FindParts(before, List(flat, null, At(-2), At(0), At(2))));
        Assert.Empty(parts);

        // The middle one moves a little and the last goes: where the middle one was and is, joined, and where the last was.
        Assert.True(FindParts(List(flat, null, At(-2), At(0.1f)), before));
        Assert.Equal(2, parts.Count);
        // Parts are in fractions of the picture, so X zero lies at 0.5. The joined box is 1.1
        // units wide, about 0.2 of the width, and the model at X 2 begins at about 0.77.
        Assert.Contains(parts, part => part.Min.X < 0.5f && part.Max.X > 0.5f && part.Width < 0.3f);
        Assert.Contains(parts, part => part.Min.X > 0.75f);

        // Two that swap places change where both stand, though each is still there.
        Assert.True(FindParts(List(flat, null, At(0), At(-2), At(2)), before));
        // The lists hold the same models in another order, and order alone is enough to count as a
        // change.
        Assert.NotEmpty(parts);

        // Many changes spread apart join into a few parts; changes over most of the picture make it change as a whole.
        var spread = Enumerable.Range(0, 16).Select(i => At(i % 4 * 1.4f - 2.1f, i / 4 * 2.4f - 3.6f)).ToArray();
        Assert.True(FindParts(List(flat, null, [.. spread.Select(model => model with { Tint = Color.Black })]), List(flat, null, spread)));
        Assert.InRange(parts.Count, 2, 12);
        Assert.True(parts.Sum(part => part.Width * part.Height) < 0.6f);
        // Models 1.8 wide stand only 1.1 and 1.6 apart, so their boxes overlap and leave hardly
        // any of the picture unchanged.
        var crowd = Enumerable.Range(0, 30).Select(i => At(i % 5 * 1.1f - 2.2f, i / 5 * 1.6f - 4, radius: 0.9f)).ToArray();
        Assert.False(FindParts(List(flat, null, [.. crowd.Select(model => model with { Tint = Color.Black })]), List(flat, null, crowd)));

        // With too much to compare, the whole picture counts as changed.
        var many = Enumerable.Range(0, 1100).Select(i => At(i * 0.004f - 2.2f)).ToArray();
        Assert.False(FindParts(List(flat, null, [.. many.Select(model => model with { Tint = Color.Black })]), List(flat, null, many)));

        // In perspective over a ground, looking down on it: a toy that moves while the shadow map stays changes its own box alone,
        // and the toys that stir by less than shows keep where they were drawn.
        var deep = Add(new Camera { IsOrthographic = false, LocalPosition = new(0, 10, -10), LocalEulerAngles = new(45, 0, 0) });
        var (size, ground) = (new Vector2(540, 960), new Rect(-5, -5, 10, 10));
        var heap = List(deep, ground, At(-2), At(0, 1), At(2));
        var settling = List(deep, ground, At(-2.0001f), At(0.1f, 1), At(2.0001f));
        // Puts the earlier draws back for the two outer toys, which moved by 0.0001, and leaves
        // the middle one as it is. This has to come before the search, so that the outer toys
        // compare as equal.
        Assert.True(settling.KeepUnseenMoves(heap, size));
        Assert.Equal([heap.Models[0], settling.Models[1], heap.Models[2]], settling.Models);
        // A second call finds nothing more to put back and says so.
        Assert.False(settling.KeepUnseenMoves(heap, size));
        Assert.True(FindParts(settling, heap));
        var part = Assert.Single(parts);
        // Takes a world point to fractions of the picture, the same measure as the parts.
        Vector2 Seen(Vector3 point)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), deep.WorldToView * deep.ViewToClip);
            return (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
        }

        // The box must hold both the top of the toy where it is now, 1 + 0.5 high, and its bottom
        // where it was, 1 - 0.5 high.
        Assert.True(part.Contains(Seen(new(0.1f, 1.5f, 0))) && part.Contains(Seen(new(0, 0.5f, 0))));
        Assert.False(part.Contains(Seen(new(-2, 0, 0))) || part.Contains(Seen(new(2, 0, 0))));

        // A caster drawn anew on the shadow map changes the shade down to the ground it slants onto.
        Assert.True(settling.FindChangedParts(heap, 0, parts, [heap.Models[1]]));
        // The slant is the sideways shift of a shadow for one unit of height. The toy's middle is
        // at height one, so its shadow meets the ground exactly one slant away.
        var underShadow = new Vector3(ShadowMap.Slant.X, 0, ShadowMap.Slant.Y);
        Assert.Contains(parts, shaded => shaded.Contains(Seen(underShadow)) && shaded.Contains(Seen(Vector3.UnitY)));
    }

    [Fact]
    public void AModelsRadiusOnThePictureShrinksWithDepthAndIsUnboundedAtTheEye()
    {
        var size = new Vector2(540, 960);
        var flat = new DrawList();
        flat.Clear(Add(new Camera { IsOrthographic = true, LocalPosition = new(0, 0, -10) }), null);
        var deep = new DrawList();
        deep.Clear(Add(new Camera { IsOrthographic = false, LocalPosition = new(0, 0, -10) }), null);
        // The radius comes from the place and size in the draw alone, so no mesh is needed.
        float RadiusAt(DrawList list, float z) => list.RadiusPixels(
            new ModelDraw(null!, Matrix4x4.CreateTranslation(0, 0, z), 0.5f, Color.White, Color.Clear, 1, Color.Clear, 0, true), size);

        // About 96 pixels a unit across the orthographic picture, at any depth.
        Assert.InRange(RadiusAt(flat, 0), 44, 52);
        Assert.Equal(RadiusAt(flat, 0), RadiusAt(flat, 10), 3);
        // The camera stands at Z -10, so the model is 10 away and then 20: twice the distance,
        // half the radius.
        Assert.Equal(RadiusAt(deep, 0) / 2, RadiusAt(deep, 10), 2);
        // Only 0.2 from the eye with a radius of 0.5, the model surrounds the camera and has no
        // finite size on the picture.
        Assert.Equal(float.PositiveInfinity, RadiusAt(deep, -9.8f));
    }

    [Fact]
    public void BodiesRestOnTheLayersTheyMeetAndFallWhenTheirSupportGoes()
    {
        AddGround();
        Physics.IgnoreLayerCollision(0, 7);
        // The doubled crate fills heights 0 to 2. The lid starts half a unit above its resting
        // height of 2.5, so it has to fall and settle.
        var crate = Add(new RigidBody(Collider.Box(Vector3.One)) { LocalPosition = new(0, 1, 0), LocalScale = new(2) });
        var lid = Add(new RigidBody(Collider.Box(Vector3.One)) { LocalPosition = new(0, 3, 0), Layer = 3 });
        // Layer 7 ignores layer 0, where the ground is, so this ball drops straight through.
        var ghost = Add(new RigidBody(Collider.Sphere(0.5f)) { LocalPosition = new(3, 1, 0), Layer = 7 });
        _game.Pass(3);

        Assert.True(lid.IsSleeping);
        Assert.Equal(2.5, lid.Position.Y, 0.05);
        Assert.True(ghost.Position.Y < -5);
        var down = new Ray(new(0, 9, 0), -Vector3.UnitY);
        Assert.Same(lid, Physics.SphereCast(down, 0.02f, 40, LayerMask.All)?.Body);
        // The mask leaves out the lid's layer 3, so the ray goes on to the crate beneath.
        Assert.Same(crate, Physics.Raycast(down, 40, LayerMask.Of(0))?.Body);
        // From height 9 a ray of 5 ends at 4, above the lid's top at 3.
        Assert.Null(Physics.Raycast(down, 5, LayerMask.All));

        // The lid is asleep by now and must wake when its support vanishes, then fall to half its
        // own height above the ground.
        crate.IsColliderEnabled = false;
        _game.Pass(2);
        Assert.Equal(0.5, lid.Position.Y, 0.05);
    }

    [Fact]
    public void ASlowlyMovingWallPushesASleeperAlong()
    {
        AddGround();
        var crate = Add(new RigidBody(Collider.Box(Vector3.One)) { LocalPosition = new(0, 0.5f, 0) });
        // The wall's face is at -0.6 and the crate's at -0.5, so they start 0.1 apart and the
        // crate can fall asleep untouched.
        var wall = Add(new RigidBody(Collider.Box(new(1, 4, 4))) { LocalPosition = new(-1.1f, 2, 0), IsKinematic = true });
        _game.Pass(2);
        Assert.True(crate.IsSleeping);

        // Half a unit in eight seconds is a slow push that must still wake the crate. The face
        // stops at -0.1, and half the crate's width puts its middle at 0.4.
        wall.MoveXTo(-0.6f, 8).SetEase(Ease.Linear);
        _game.Pass(9);

        Assert.Equal(0.4, crate.Position.X, 0.05);
    }

    [Fact]
    public void AFallingBodyReportsTheTriggerItPassesAndTheGroundItHits()
    {
        var ground = AddGround();
        Add(new RigidBody(Collider.Box(Vector3.One)) { Name = "gate", LocalPosition = new(0, 3, 0), IsTrigger = true, IsStatic = true });
        var ball = Add(new RigidBody(Collider.Sphere(0.3f)) { LocalPosition = new(0, 5, 0) });
        // Without this the sideways impulse below would carry the ball off its straight fall
        // through the gate, which is only one unit wide.
        ball.Constraints = BodyConstraints.FreezePositionX;
        List<string> seen = [];
        ball.TriggerEntered += other => seen.Add($"into {other.Name}");
        ball.TriggerExited += other => seen.Add($"out of {other.Name}");
        ball.CollisionEntered += other => seen.Add(other == ground ? "ground" : "something else");

        ball.AddForce(new(5, 0, 0), ForceMode.Impulse);
        _game.Pass(2);

        // Only the first three are compared, since a bounce may report the ground again.
        Assert.Equal(["into gate", "out of gate", "ground"], seen.Take(3));
    }

    private static T Add<T>(T node) where T : Node => Scenes.Active.Add(node);

    /// <summary>
    /// The box is shifted down by half its height of two, so its top is exactly at height zero,
    /// from which the tests count.
    /// </summary>
    private static RigidBody AddGround() => Add(new RigidBody(Collider.Box(new(20, 2, 20), -Vector3.UnitY)) { IsStatic = true });

    /// <summary>
    /// Allows for rounding in the matrices. Angles are compared as plain numbers, so 350 and -10
    /// degrees would not count as near.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
