/*
 * Turns two lists of style entries into dictionaries, from which a view's elements are looked up
 * by name while it is dressed. Both are filled once, in the constructor.
 */
namespace Quendral3D.Game.Events;

/// <summary>A skin: how each named element of a view looks. Of two entries with one name the later holds.</summary>
public sealed class SEUIStyleConfig
{
    private readonly Dictionary<string, SEFrameStyle> _images = [];
    private readonly Dictionary<string, SETextSwappable> _texts = [];

    public SEUIStyleConfig(string name, IEnumerable<SEFrameStyle> imageSwappables, IEnumerable<SETextSwappable> tmpTxtSwappables)
    {
        foreach (var image in imageSwappables)
        {
            // This only reports: the indexer below then overwrites, where Add would throw.
            if (_images.ContainsKey(image.StyleID))
                Log.Warning($"Duplicate image style id: {image.StyleID} in config {name}");
            _images[image.StyleID] = image;
        }

        foreach (var text in tmpTxtSwappables)
        {
            // A role in StyleID may recur among texts, so only a repeated SwappableID counts as a
            // duplicate.
            if (_texts.ContainsKey(text.SwappableID))
                Log.Warning($"Duplicate text field name: {text.SwappableID} in config {name}");
            _texts[text.SwappableID] = text;
        }
    }

    public IReadOnlyDictionary<string, SEFrameStyle> Images => _images;

    public IReadOnlyDictionary<string, SETextSwappable> Texts => _texts;
}
