/*
 * Reads a recipe by recursive descent: Tokenize cuts the body into words, ReadParts loops over
 * statements, and ReadPart picks the reader for each by its first word. All readers advance the
 * same cursor, _next, and shapes share a running colour, _coat. A borrowed recipe or shared part
 * is read by a nested parser with its own tokens, cursor and colour, one level deeper, and its
 * parts become children of the calling statement. The first error ends the parse with a
 * RecipeException.
 */
using System.Text.RegularExpressions;

namespace Quendral3D.Engine.Models;

/// <summary>Turns a recipe's body into a tree of parts, with shared parts and borrowed recipes written out.</summary>
internal sealed partial class RecipeParser(RecipeBook book, List<Token> tokens, string file, Func<string, string> rename, int depth)
{
    /// <summary>
    /// A recipe that refers to itself would nest without end, so this limit is what stops it.
    /// </summary>
    private const int MaxDepth = 12;

    private int _next;
    /// <summary>
    /// Stays in force from one shape to the next until a statement names another colour.
    /// </summary>
    private Coat _coat = Coat.Plain;

    public static List<Part> Parse(RecipeBook book, Recipe recipe) =>
        new RecipeParser(book, Tokenize(recipe), recipe.File, name => name, 0).ReadParts(null);

    private static List<Token> Tokenize(Recipe recipe)
    {
        List<Token> tokens = [];
        foreach (var (text, line) in recipe.Body)
        {
            foreach (var word in Word().EnumerateMatches(text))
            {
                // A lone "#" starts a comment that runs to the end of the line, while "#f80" is
                // longer and stays a colour.
                if (word.Length == 1 && text[word.Index] == '#')
                    break;
                tokens.Add(new Token(text.Substring(word.Index, word.Length), recipe, line));
            }

            // The end of a line closes a statement just as a written ";" does, and guarantees that
            // a token follows the last word.
            tokens.Add(new Token(";", recipe, line));
        }

        return tokens;
    }

    /// <summary>
    /// The opening bracket is passed in for a group and is null for a whole body; it decides
    /// whether ")" or the end of the tokens is the proper finish.
    /// </summary>
    private List<Part> ReadParts(Token? opening)
    {
        List<Part> parts = [];
        while (_next < tokens.Count)
        {
            var head = tokens[_next++];
            if (head.Text == ")")
                return opening is null ? throw head.Fault("')' closes nothing") : parts;

            // Wraps what this list holds so far in one group, so the modifiers after "all" act on
            // it as a whole; later parts are unaffected.
            if (head.Text == "all")
                parts = [ReadGroup(head, parts)];
            else if (head.Text != ";" && ReadPart(head) is { Coat.IsInvisible: false } part)
                parts.Add(part);
        }

        return opening is { } open ? throw open.Fault("'(' is never closed") : parts;
    }

    private Part ReadPart(Token head)
    {
        if (depth > MaxDepth)
            throw head.Fault("a recipe or shared part uses itself");
        if (head.Text == "(")
            return ReadGroup(head, ReadParts(head));
        if (head.Text == "like")
            return ReadLike(head);
        if (book.FindDefinition(head.Text, file) is { } definition)
            return ReadCall(head, definition);
        return ReadShape(head, Shapes.Find(head.Text) ?? throw head.Fault($"'{head.Text}' is no shape or shared part"));
    }

    /// <summary>Applies the rest of the statement's modifiers to the part and returns its other words.</summary>
    private List<Token> ReadArguments(Part part)
    {
        List<Token> arguments = [];
        // The closing token is not consumed, because ReadParts must see a ")" to end its group.
        for (; _next < tokens.Count && tokens[_next].Text is not (";" or ")"); _next++)
        {
            if (!Modifiers.TryApply(tokens[_next], part))
                arguments.Add(tokens[_next]);
        }

        return arguments;
    }

    private Part ReadGroup(Token head, List<Part> children)
    {
        var group = new Part(head) { Children = children };
        return ReadArguments(group) is [var extra, ..] ? throw extra.Fault($"a group takes only modifiers, not '{extra.Text}'") : group;
    }

    private Part ReadShape(Token head, Shape shape)
    {
        var part = new Part(head) { Shape = shape };
        foreach (var word in ReadArguments(part))
        {
            // The quotes stay on for the renaming, since text swaps are keyed with them, and are
            // removed afterwards.
            if (word.Text is ['"', .., '"'])
                part.Text = rename(word.Text).Trim('"');
            else if (Coat.Parse(word.Text, rename) is { } coat)
                _coat = coat;
            else if (Modifiers.ParseNumbers(word.Text.TrimEnd('!')) is not { Length: <= 3 } numbers)
                throw word.Fault($"'{word.Text}' is no number, point, colour or modifier");
            else if (numbers.Length == 1)
                part.Numbers.Add(numbers[0]);
            else
                part.Points.Add(new Knot(Modifiers.ToVector(numbers), word.Text.EndsWith('!')));
        }

        part.Coat = _coat;
        return shape.Accepts(part) ? part : throw head.Fault($"write '{head.Text} {shape.Usage}', with sizes above 0");
    }

    private Part ReadLike(Token head)
    {
        // There is a token to take even if "like" ends its line: the name is then ";", which no
        // recipe lookup finds.
        var name = tokens[_next++];
        var model = book.Find(name.Text) ?? throw head.Fault($"there is no recipe '{name.Text}' to be like");
        var part = new Part(head);
        Dictionary<string, string> swaps = [];
        foreach (var word in ReadArguments(part))
        {
            if (word.Text.Split('=') is not [var from, var to] || !(to.StartsWith('"') || Coat.Parse(to, rename) is { Bands.Length: 1 }))
                throw word.Fault($"'{word.Text}' is no modifier or swap such as red=blue");
            swaps[from] = to;
        }

        var unused = swaps.Keys.ToHashSet();
        string Swap(string word)
        {
            unused.Remove(word);
            // Shade signs are set aside so that an outer swap can match the plain name: with
            // red=blue+ here and blue=green outside, "red" becomes "green+".
            string swapped = swaps.GetValueOrDefault(word, word), plain = swapped.TrimEnd('+', '-');
            return rename(plain) + swapped[plain.Length..];
        }

        part.Children = new RecipeParser(book, Tokenize(model), model.File, Swap, depth + 1).ReadParts(null);
        // Swap crosses names off while the children are read, so this check must come after them.
        return unused.Count > 0 ? throw head.Fault($"{model.Name} has no {unused.First()} to swap") : part;
    }

    private Part ReadCall(Token head, Recipe definition)
    {
        var part = new Part(head);
        // The header's words serve as defaults. With "def roof 2 red", the call "roof blue"
        // replaces a and leaves 1 at 2.
        var values = NameArguments(definition.Labels);
        foreach (var (name, value) in NameArguments(ReadArguments(part).Select(word => word.Text)))
        {
            var coat = Coat.Parse(value, rename);
            if (!values.ContainsKey(name) || (char.IsLetter(name) && name != 't' && coat is null))
                throw head.Fault($"'{value}' does not fit '{definition.Name} {string.Join(' ', definition.Labels)}'");
            // The value is stored without renaming, because the nested parser applies the same
            // renaming to the filled-in body.
            values[name] = value;
            _coat = coat ?? _coat;
        }

        string Fill(Match slot) => values.GetValueOrDefault(slot.Value[1]) ?? throw definition.Fault($"{slot.Value} has no default");
        // Copying head keeps the caller's position, so a fault in the filled-in body is reported
        // where the part was used.
        var body = Tokenize(definition).ConvertAll(word => head with { Text = Slot().Replace(word.Text, Fill) });
        part.Children = new RecipeParser(book, body, definition.File, rename, depth + 1) { _coat = _coat }.ReadParts(null);
        return part;
    }

    /// <summary>Numbers are named 1, 2…, colours a, b… and a text t, so that each sort can be left out on its own.</summary>
    private static Dictionary<char, string> NameArguments(IEnumerable<string> words)
    {
        Dictionary<char, string> named = [];
        char number = '1', color = 'a';
        foreach (string word in words)
            named[word.StartsWith('"') ? 't' : Modifiers.ParseNumbers(word) is null ? color++ : number++] = word;
        return named;
    }

    [GeneratedRegex("""[;()]|(?:"[^"]*"|[^\s;()])+""")]
    private static partial Regex Word();

    [GeneratedRegex(@"\$[1-9a-t]")]
    private static partial Regex Slot();
}
