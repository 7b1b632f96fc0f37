namespace Quendral3D.Engine.Models;

/// <summary>A linear measure over the vertices of a polygon, which clipping keeps where it is not negative.</summary>
internal interface IVertexMeasure
{
    float Of(in Vertex vertex);
}
