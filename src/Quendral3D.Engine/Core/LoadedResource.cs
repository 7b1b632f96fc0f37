using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>Something that the engine holds in memory, and the bytes of its data.</summary>
public sealed record LoadedResource(object Source, string Name, long Bytes)
{
    /// <summary>The size of a texture.</summary>
    public (int Width, int Height)? Pixels { get; init; }

    /// <summary>How a texture's pixels are stored, as "RGBA32"; empty for anything else.</summary>
    public string Format { get; init; } = "";

    /// <summary>The levels of detail of a texture, counting the whole picture.</summary>
    public int MipCount { get; init; } = 1;
}
