using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>A little 3D scene inside the interface, seen along +z.</summary>
public class ModelPreview : CameraView
{
    private const float Margin = 1.08f;

    /// <summary>An empty stage, of which the view shows <paramref name="viewHeight"/> units round the origin.</summary>
    public ModelPreview(float viewHeight)
        : base(new Camera { OrthographicSize = viewHeight / 2, FarPlane = 8 * viewHeight, LocalPosition = new(0, 0, -4 * viewHeight) }) =>
        Stage = Add(new Node3D { Name = "Stage", Children = [Camera] });

    /// <summary>One model, as large as it can be while it turns any way.</summary>
    public ModelPreview(Model model) : this(2 * Margin * MeshBounds.RadiusOf(model.Mesh)) => Subject = Stage.Add(new ModelView(model));

    /// <summary>Whatever is added here is shown.</summary>
    public Node3D Stage { get; }

    /// <summary>The model that the preview was made for, if any.</summary>
    [Hook]
    public ModelView? Subject { get; }
}
