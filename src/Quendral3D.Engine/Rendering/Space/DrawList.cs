using System.Runtime.InteropServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>Everything that decides one camera's picture in one frame.</summary>
internal sealed class DrawList
{
    /// <summary>A move this short leaves every pixel as it was to the eye, and spares a settling heap most redraws.</summary>
    public const float UnseenMovePixels = 0.5f;

    /// <summary>Beyond this many things in a picture, or pieces of change, finding what changed costs more than it spares.</summary>
    private const int MostCompared = 1024, MostChangedFootprints = 256, MostChangedParts = 12;

    /// <summary>How many things on from the last one matched a thing is looked for among those of the list before.</summary>
    private const int MatchLookahead = 4;

    /// <summary>Changed parts that cover more than this share of the picture are drawn as the whole.</summary>
    private const float WholeShare = 0.6f;

    /// <summary>In units in front of a perspective camera, so that a model at its eye does not count as infinitely enlarged.</summary>
    private const float NearestDepth = 0.01f;

    private readonly List<Rect> _footprints = [];
    private Quaternion _cameraRotation;

    public List<ModelDraw> Models { get; } = [];

    public List<QuadDraw> Quads { get; } = [];

    public Matrix4x4 ToView { get; private set; }

    public Matrix4x4 ToClip { get; private set; }

    public Rect? Ground { get; private set; }

    public void Clear(Camera camera, Rect? ground)
    {
        Models.Clear();
        Quads.Clear();
        (ToView, Ground, _cameraRotation) = (camera.WorldToView, ground, camera.Rotation);
        ToClip = ToView * camera.ViewToClip;
    }

    public void Fill(CameraView view)
    {
        Clear(view.Camera, view.Ground);
        if (view.Camera.Parent is { } root)
            Visit(root, view.Layers, view.Camera);
    }

    public void Add(in ModelDraw model) => Models.Add(model);

    public void Add(in QuadDraw quad) => Quads.Add(quad);

    /// <summary>
    /// True when the two would draw the same picture, give or take models that have moved less than
    /// <see cref="UnseenMovePixels"/>; <paramref name="size"/> is the picture's in pixels.
    /// </summary>
    public bool LooksLike(DrawList other, Vector2 size)
    {
        if (ToClip != other.ToClip || Ground != other.Ground || Models.Count != other.Models.Count
            || !CollectionsMarshal.AsSpan(Quads).SequenceEqual(CollectionsMarshal.AsSpan(other.Quads)))
            return false;

        var models = CollectionsMarshal.AsSpan(Models);
        var others = CollectionsMarshal.AsSpan(other.Models);
        for (int i = 0; i < models.Length; i++)
        {
            if (models[i] != others[i] && !(models[i] with { ToWorld = others[i].ToWorld } == others[i]
                && MovedPixels(ToClip, models[i].Radius, models[i].ToWorld, others[i].ToWorld, size) < UnseenMovePixels))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Puts back where <paramref name="before"/> drew them the models that have moved less than <see cref="UnseenMovePixels"/>
    /// since, as <see cref="LooksLike"/> lets such moves pass unseen: the picture then changes only round the models that moved as
    /// far as shows, and a settling heap, every toy of which stirs, is drawn again only where one moved. True when some model was put
    /// back.
    /// </summary>
    public bool KeepUnseenMoves(DrawList before, Vector2 size)
    {
        if (ToClip != before.ToClip)
            return false;

        bool isKept = false;
        var models = CollectionsMarshal.AsSpan(Models);
        var earlier = CollectionsMarshal.AsSpan(before.Models);
        for (int i = 0, next = 0; i < models.Length; i++)
        {
            int match = next, last = Math.Min(earlier.Length, next + MatchLookahead);
            while (match < last && models[i] with { ToWorld = earlier[match].ToWorld } != earlier[match])
                match++;
            if (match == last)
                continue;

            if (models[i] != earlier[match]
                && MovedPixels(ToClip, models[i].Radius, models[i].ToWorld, earlier[match].ToWorld, size) < UnseenMovePixels)
                (models[i], isKept) = (earlier[match], true);
            next = match + 1;
        }

        return isKept;
    }

    /// <summary>
    /// The most, in units, that any point of the model can have moved since it stood at <paramref name="before"/>. A point within the
    /// model's radius moves by at most that radius, unscaled, times the change of the rotation and scale, plus the change of place.
    /// </summary>
    public static float Reach(in ModelDraw model, in Matrix4x4 before) => Reach(model.Radius, model.ToWorld, before);

    /// <inheritdoc cref="Reach(in ModelDraw, in Matrix4x4)"/>
    public static float Reach(float radius, in Matrix4x4 now, in Matrix4x4 before)
    {
        var change = now - before;
        float scale = MathF.Max(new Vector3(now.M11, now.M12, now.M13).Length(), float.Epsilon);
        float turned = new Vector3(change.M11, change.M12, change.M13).LengthSquared()
            + new Vector3(change.M21, change.M22, change.M23).LengthSquared()
            + new Vector3(change.M31, change.M32, change.M33).LengthSquared();
        return radius / scale * MathF.Sqrt(turned) + change.Translation.Length();
    }

    /// <summary>
    /// The most that any point of a model of the given radius can have moved between the two poses, in pixels of a picture of the
    /// given size.
    /// </summary>
    public static float MovedPixels(in Matrix4x4 toClip, float radius, in Matrix4x4 now, in Matrix4x4 before, Vector2 size)
    {
        // Nearer than the camera's plane of depth one, a perspective picture enlarges moves by its division by depth.
        float depth = Vector4.Transform(new Vector4(now.Translation, 1), toClip).W;
        float enlargement = toClip is { M14: 0, M24: 0, M34: 0 } ? 1 : 1 / MathF.Max(depth - radius, NearestDepth);
        var pixelsPerUnit = ClipPerUnitOf(toClip) * size / 2;
        return Reach(radius, now, before) * enlargement * MathF.Max(pixelsPerUnit.X, pixelsPerUnit.Y);
    }

    /// <summary>The model's radius on a picture of the given size in pixels, and unbounded for one that reaches the camera's eye.</summary>
    public float RadiusPixels(in ModelDraw model, Vector2 size) => RadiusPixels(ToClip, model.ToWorld.Translation, model.Radius, size);

    /// <inheritdoc cref="RadiusPixels(in ModelDraw, Vector2)"/>
    public static float RadiusPixels(in Matrix4x4 toClip, Vector3 centre, float radius, Vector2 size)
    {
        bool isPerspective = toClip is not { M14: 0, M24: 0, M34: 0 };
        float depth = isPerspective ? Vector4.Transform(new Vector4(centre, 1), toClip).W : 1;
        if (isPerspective && depth <= radius)
            return float.PositiveInfinity;

        var clipPerUnit = ClipPerUnitOf(toClip);
        return radius * MathF.Max(clipPerUnit.X * size.X, clipPerUnit.Y * size.Y) / 2 / depth;
    }

    /// <summary>A node's place and scale with the camera's rotation.</summary>
    public Matrix4x4 FacingCamera(Node3D node) =>
        Matrix4x4.CreateScale(node.WorldScale) * Matrix4x4.CreateFromQuaternion(_cameraRotation)
        * Matrix4x4.CreateTranslation(node.Position);

    public float DepthOf(in Matrix4x4 toWorld) => Vector3.Transform(toWorld.Translation, ToView).Z;

    /// <summary>How far one unit across the view reaches in clip space, before the division by depth.</summary>
    public Vector2 ClipPerUnit => ClipPerUnitOf(ToClip);

    private static Vector2 ClipPerUnitOf(in Matrix4x4 toClip) => new(
        new Vector3(toClip.M11, toClip.M21, toClip.M31).Length(), new Vector3(toClip.M12, toClip.M22, toClip.M32).Length());

    /// <summary>The part of the picture, in fractions, outside which nothing is drawn: all of it where a ground is.</summary>
    public Rect CoveredPart()
    {
        if (Ground is not null)
            return Rect.Unit;

        var (min, max) = (Vector2.One, -Vector2.One);
        foreach (var model in Models)
            Include(FootprintOf(model));
        foreach (var quad in Quads)
            Include(FootprintOf(quad));
        return Rect.Between(min, max).Intersect(Rect.Unit);

        void Include(Rect footprint) => (min, max) = (Vector2.Min(min, footprint.Min), Vector2.Max(max, footprint.Max));
    }

    /// <summary>
    /// Finds the parts of the picture, in fractions and grown by <paramref name="margin"/>, where this list draws otherwise than
    /// <paramref name="before"/>; false where that is not worth finding out and the whole picture counts as changed. A thing that
    /// stays as it was, in the same order among the others, draws the same pixels. On a ground, the shade changes too wherever
    /// the shadows of <paramref name="recast"/> fall, the casters that the shadow map is drawn anew for: elsewhere the map, and
    /// so the shade of each point, stays as it was.
    /// </summary>
    public bool FindChangedParts(DrawList before, float margin, List<Rect> parts, List<ModelDraw>? recast = null)
    {
        parts.Clear();
        if (ToClip != before.ToClip || Ground != before.Ground
            || Models.Count + Quads.Count > MostCompared || before.Models.Count + before.Quads.Count > MostCompared)
            return false;

        _footprints.Clear();
        if (!AddUnmatched(Models, before.Models, before, static (list, model) => list.FootprintOf(model))
            || !AddUnmatched(Quads, before.Quads, before, static (list, quad) => list.FootprintOf(quad)))
            return false;
        if (Ground is { } ground && recast is { Count: > 0 })
        {
            float reach = ShadowMap.InfluenceUnits(ground);
            foreach (var caster in recast)
            {
                // A point's shade reads the map's heights round it, blurred, so those of the casters round the part count too.
                var (onMap, round) = (MapFootprint(caster, reach), MapFootprint(caster, 2 * reach));
                float top = MathF.Max(TopOver(Models, round), MathF.Max(TopOver(before.Models, round), TopOver(recast, round)));
                _footprints.Add(ShadedFootprint(onMap, Lowest(this, before), top + ShadowMap.ShadedAboveUnits));
            }
        }

        return _footprints.Count <= MostChangedFootprints && Merge(_footprints, margin, parts);
    }

    /// <summary>
    /// Adds the footprints of the things that the two lists do not share, as each list draws them. A thing is looked for a few
    /// places on from where the one before it was found, as a toy taken out of a heap shifts those after it by one: past that, or
    /// past too many things unmatched, finding the changes costs more than drawing the whole.
    /// </summary>
    private bool AddUnmatched<T>(List<T> now, List<T> earlier, DrawList earlierList, Func<DrawList, T, Rect> footprint)
        where T : IEquatable<T>
    {
        var nows = CollectionsMarshal.AsSpan(now);
        var earliers = CollectionsMarshal.AsSpan(earlier);
        Span<bool> isKept = earliers.Length <= MostCompared ? stackalloc bool[earliers.Length] : new bool[earliers.Length];
        for (int i = 0, next = 0; i < nows.Length; i++)
        {
            int match = next, last = Math.Min(earliers.Length, next + MatchLookahead);
            while (match < last && !nows[i].Equals(earliers[match]))
                match++;
            if (match < last)
                (isKept[match], next) = (true, match + 1);
            else
                _footprints.Add(footprint(this, nows[i]));
            if (_footprints.Count > MostChangedFootprints)
                return false;
        }

        for (int i = 0; i < earliers.Length; i++)
        {
            if (!isKept[i])
                _footprints.Add(footprint(earlierList, earliers[i]));
            if (_footprints.Count > MostChangedFootprints)
                return false;
        }

        return true;
    }

    /// <summary>The lowest that any model of the two lists reaches, and the ground.</summary>
    private static float Lowest(DrawList one, DrawList other)
    {
        float low = 0;
        foreach (var list in (ReadOnlySpan<DrawList>)[one, other])
        {
            foreach (ref readonly var model in CollectionsMarshal.AsSpan(list.Models))
                low = MathF.Min(low, model.ToWorld.Translation.Y - model.Radius - model.OutlineWidth);
        }

        return low;
    }

    /// <summary>
    /// The part of the shadow map, in units across the ground, that a caster's outline reaches, grown by <paramref name="reach"/>.
    /// </summary>
    private static Rect MapFootprint(in ModelDraw caster, float reach)
    {
        var (centre, slant) = (caster.ToWorld.Translation, ShadowMap.Slant);
        return Rect.Around(new Vector2(centre.X, centre.Z) + slant * centre.Y, 2 * ((Vector2.One + slant) * caster.Radius + new Vector2(reach)));
    }

    /// <summary>
    /// The highest top among the casters whose outlines reach the part of the shadow map: the map holds no height above it there,
    /// so that no point above it takes shade from that part.
    /// </summary>
    private static float TopOver(List<ModelDraw> models, Rect onMap)
    {
        float top = 0;
        foreach (ref readonly var model in CollectionsMarshal.AsSpan(models))
        {
            if (model.CastsShadow && !MapFootprint(model, 0).Intersect(onMap).IsEmpty)
                top = MathF.Max(top, model.ToWorld.Translation.Y + model.Radius);
        }

        return top;
    }

    /// <summary>False when the model draws nothing within the part of a flat picture, in fractions.</summary>
    public bool Reaches(in ModelDraw model, Rect part) => !FootprintOf(model).Intersect(part).IsEmpty;

    /// <inheritdoc cref="Reaches(in ModelDraw, Rect)"/>
    public bool Reaches(in QuadDraw quad, Rect part) => !FootprintOf(quad).Intersect(part).IsEmpty;

    /// <summary>
    /// True for a flat view with pictures none of which lies on a model: drawn after all models, as they are, they then come out the
    /// same drawn over the models' picture.
    /// </summary>
    public bool HasPicturesApart
    {
        get
        {
            if (!IsFlat || Quads.Count == 0)
                return false;

            foreach (var model in Models)
            {
                var footprint = FootprintOf(model);
                foreach (var quad in Quads)
                {
                    if (!FootprintOf(quad).Intersect(footprint).IsEmpty)
                        return false;
                }
            }

            return true;
        }
    }

    /// <summary>Without a ground or perspective, each thing covers a box of its own, and nothing beyond the boxes is drawn.</summary>
    private bool IsFlat => Ground is null && IsOrthographic;

    private bool IsOrthographic => ToClip is { M14: 0, M24: 0, M34: 0 };

    private Rect FootprintOf(in ModelDraw model) => FootprintOf(model.ToWorld, model.Radius + model.OutlineWidth);

    private Rect FootprintOf(in QuadDraw quad) => FootprintOf(quad.ToWorld, (quad.ToWorld.X.Length() + quad.ToWorld.Y.Length()) / 2);

    private Rect FootprintOf(in Matrix4x4 toWorld, float radius)
    {
        if (!IsOrthographic)
        {
            Span<Vector3> corners = stackalloc Vector3[8];
            for (int i = 0; i < corners.Length; i++)
                corners[i] = toWorld.Translation + new Vector3(Side(i, 1), Side(i, 2), Side(i, 4)) * radius;
            return Bounds(corners);
        }

        var (centre, reach) = (Vector3.Transform(toWorld.Translation, ToClip).AsVector2(), ClipPerUnit * radius);
        return Rect.Between((centre - reach + Vector2.One) / 2, (centre + reach + Vector2.One) / 2);
    }

    /// <summary>
    /// Where a change of the shadow map within the given part of it, in units across the ground, can change the picture: every
    /// point between the two heights that looks its shade up there. The ground that it shades lies within it too.
    /// </summary>
    private Rect ShadedFootprint(Rect onMap, float low, float high)
    {
        var slant = ShadowMap.Slant;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            float height = (i & 4) == 0 ? low : high;
            var point = new Vector2((i & 1) == 0 ? onMap.Min.X : onMap.Max.X, (i & 2) == 0 ? onMap.Min.Y : onMap.Max.Y) - slant * height;
            corners[i] = new Vector3(point.X, height, point.Y);
        }

        return Bounds(corners);
    }

    private static float Side(int corner, int bit) => (corner & bit) == 0 ? -1 : 1;

    /// <summary>The box round the points on the picture, in fractions; the whole picture when any lies near or behind the eye.</summary>
    private Rect Bounds(ReadOnlySpan<Vector3> points)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in points)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), ToClip);
            if (clip.W < NearestDepth)
                return Rect.Unit;

            var place = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }

        return Rect.Between(min, max);
    }

    /// <summary>
    /// Joins the parts that overlap, once grown, and then the two that waste least by joining until few are left, so that many
    /// small changes, such as twinkles spread over a board, still cost only the boxes round them; false when the parts that are
    /// left cover most of the picture, which is then cheaper drawn whole. Parts already in <paramref name="merged"/> are joined too.
    /// </summary>
    public static bool Merge(List<Rect> parts, float margin, List<Rect> merged)
    {
        foreach (var found in parts)
        {
            var part = found.Grow(margin).Intersect(Rect.Unit);
            if (!part.IsEmpty)
                Join(merged, part);
        }

        while (merged.Count > MostChangedParts)
        {
            var (first, second) = CheapestPair(merged);
            var joined = Joined(merged[first], merged[second]);
            merged.RemoveAt(second);
            merged.RemoveAt(first);
            Join(merged, joined);
        }

        float covered = 0;
        foreach (var part in merged)
            covered += part.Width * part.Height;
        return covered <= WholeShare;
    }

    /// <summary>Adds a part, joined with those it overlaps.</summary>
    private static void Join(List<Rect> merged, Rect part)
    {
        for (int i = merged.Count - 1; i >= 0; i--)
        {
            if (merged[i].Intersect(part).IsEmpty)
                continue;

            // The joined part may now overlap others, so the search starts again.
            part = Joined(part, merged[i]);
            merged.RemoveAt(i);
            i = merged.Count;
        }

        merged.Add(part);
    }

    /// <summary>The two parts, the first before the second, whose joined box adds the least that neither covers.</summary>
    private static (int First, int Second) CheapestPair(List<Rect> parts)
    {
        var (best, waste) = ((0, 1), float.PositiveInfinity);
        for (int i = 0; i < parts.Count; i++)
        {
            for (int j = i + 1; j < parts.Count; j++)
            {
                var joined = Joined(parts[i], parts[j]);
                float added = joined.Width * joined.Height - parts[i].Width * parts[i].Height - parts[j].Width * parts[j].Height;
                if (added < waste)
                    (best, waste) = ((i, j), added);
            }
        }

        return best;
    }

    private static Rect Joined(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private void Visit(Node node, LayerMask layers, Camera camera)
    {
        // A view inside the scene has a stage of its own, and one round the scene is no part of it.
        if (!node.Active || (node is CameraView && node != camera.Parent))
            return;

        if (node is Node3D placed && layers.Contains(placed.Layer))
            placed.Collect(this);
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], layers, camera);
    }
}
