/*
 * Puts the garbage collector's figures and the bytes of loaded textures and sounds into one text.
 * The base class calls DrawContent every frame, but the figures are gathered again only when more
 * than a second has passed. All sizes are whole megabytes, rounded down.
 */
using System.Text;

namespace Quendral3D.Game.DebugTools;

/// <summary>Shows the managed heap, in use and committed, and what textures and sounds take.</summary>
public sealed class MemoryDisplay : DebugUISimpleContainer
{
    private const float UpdateIntervalSeconds = 1;
    private const long BytesPerMegabyte = 1 << 20;

    private readonly StringBuilder _builder = new(200);
    private readonly Label _text = new("", 12) { Anchor = Anchor.Fill, Box = (0, -4, -8, -8), Weight = FontWeight.Bold };
    /// <summary>
    /// Lets the first DrawContent pass the interval test whatever the time is, so the window has
    /// its text from the start.
    /// </summary>
    private double _lastUpdateTime = double.NegativeInfinity;

    public MemoryDisplay() : base("MemoryUsage") => Window.Add(_text);

    protected override Rect DefineWinRect(float width, float height) => new(0, height - 200, 250, 90);

    protected override void DrawContent()
    {
        if (Time.Now - _lastUpdateTime <= UpdateIntervalSeconds)
            return;

        _lastUpdateTime = Time.Now;
        // The committed size is as old as the last collection, so the heap may have outgrown it.
        long allocated = GC.GetTotalMemory(forceFullCollection: false);
        // The larger of the two keeps the unused figure from going below zero: 90 mb committed and
        // 100 allocated show 100 reserved and 0 unused.
        long reserved = Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, allocated);
        // Each figure is rounded down by itself, so they needn't add up: 1.5 allocated and 3.2
        // reserved show as 1 and 3, with 1 unused.
        _text.Text = _builder.Clear()
            .Append($"Total Allocated: {allocated / BytesPerMegabyte} mb\nTotal Reserved : {reserved / BytesPerMegabyte}mb\n")
            .Append($"Total Unused Reserved : {(reserved - allocated) / BytesPerMegabyte}mb\n")
            .Append($"Texture : {Megabytes(LoadedResources.Textures)}mb / Audio : {Megabytes(LoadedResources.Sounds)}mb")
            .Append($" : {Environment.ProcessorCount}Core\nCPU ")
            .ToString();
    }

    /// <summary>
    /// Adds up the bytes before dividing, so small resources count: four of half a megabyte give 2,
    /// not 0.
    /// </summary>
    private static long Megabytes(IEnumerable<LoadedResource> resources) => resources.Sum(resource => resource.Bytes) / BytesPerMegabyte;
}
