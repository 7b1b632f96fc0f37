using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quendral3D.Backend;

/// <summary>
/// Reads a JSON body a chunk at a time, handing the text of one field of its outer object to a sink as it comes and keeping the
/// rest as an outline: the same JSON with that text, and every other long text that no field of the request reads, left empty. The
/// serializer then reads the outline as it would have read the body, field for field, apart from the long text, which is never
/// held whole. Texts are checked here as the serializer checks them: the field's strictly (UTF-8 and escaped pairs whole, as when
/// it is read), the others only as far as reading past them does.
/// </summary>
internal sealed class LongTextReader
{
    /// <summary>Texts up to this length are kept in the outline as they are; a name this long is one that no field has.</summary>
    private const int ShortTextBytes = 256;

    private const int ChunkBytes = 64 * 1024;

    /// <summary>
    /// The longest outline read: a game's is a few short texts, and whatever else makes one long (a number, brackets, a kept text)
    /// would otherwise be held whole in memory, as a body read whole is only up to this length.
    /// </summary>
    private const int OutlineBytes = 256 * 1024;

    /// <summary>Deeper than the serializer reads.</summary>
    private const int TrackedDepth = 128;

    /// <summary>Bytes that stand for themselves in a text: neither a quote, a backslash, a control character nor part of UTF-8.</summary>
    private static readonly SearchValues<byte> PlainTextBytes =
        SearchValues.Create([.. Enumerable.Range(0x20, 0x80 - 0x20).Select(b => (byte)b).Where(b => b is not ((byte)'"' or (byte)'\\'))]);

    private readonly string _field;
    private readonly HashSet<string> _keptFields;
    private readonly ILongText _sink;
    private readonly ArrayBufferWriter<byte> _outline = new(ShortTextBytes);
    private readonly List<bool> _isObject = [];

    /// <summary>Containers opened past those followed, which only a body the serializer refuses for its depth has.</summary>
    private int _untracked;

    private byte _lastSignificant;
    private bool _isAfterWhitespace;
    private string? _lastName;

    private TextKind _kind;
    private bool _isInText;
    private int _shortStart;
    private EscapeState _escape;
    private int _hexDigits;
    private int _codeUnit;
    private int _highSurrogate = -1;
    private readonly byte[] _sequence = new byte[4];
    private int _sequenceLength;
    private int _sequenceExpected;
    private byte[] _pending = [];
    private int _pendingLength;

    private LongTextReader(string field, IEnumerable<string> keptFields, ILongText sink)
    {
        _field = field;
        _keptFields = [.. keptFields];
        _sink = sink;
    }

    private enum TextKind
    {
        /// <summary>A name or a short text, kept as it is unless it grows long, and then left empty.</summary>
        Short,

        /// <summary>The text of a field that the request reads, kept whatever its length.</summary>
        Kept,

        /// <summary>The long field's text, handed to the sink.</summary>
        Field,
    }

    private enum EscapeState
    {
        None,
        Started,
        Hex,
    }

    /// <summary>
    /// The outline of the body, or null when a text in it is one that the serializer would refuse, or it is too long to be a game's.
    /// The field's text, each time it is met, is handed to the sink afresh.
    /// </summary>
    /// <param name="keptFields">The fields of the outer object whose texts the request reads, and so are kept whatever their length.</param>
    public static byte[]? Read(Stream body, string field, IEnumerable<string> keptFields, ILongText sink)
    {
        var reader = new LongTextReader(field, keptFields, sink);
        byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        reader._pending = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            for (int read; (read = body.Read(chunk, 0, ChunkBytes)) > 0;)
            {
                if (!reader.Take(chunk.AsSpan(0, read)) || reader._outline.WrittenCount > OutlineBytes)
                    return null;
            }

            // A text that never ends leaves its opening quote alone in the outline, which the serializer refuses.
            return reader._isInText && reader._kind == TextKind.Field ? [.. reader._outline.WrittenSpan, (byte)'"'] : reader._outline.WrittenSpan.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
            ArrayPool<byte>.Shared.Return(reader._pending);
        }
    }

    private bool Take(ReadOnlySpan<byte> bytes)
    {
        int i = 0;
        while (i < bytes.Length)
        {
            if (_isInText)
            {
                int taken = TakeText(bytes[i..]);
                if (taken < 0)
                    return false;
                i += taken;
                continue;
            }

            byte next = bytes[i++];
            if (next is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
            {
                // A run of spaces between tokens reads as one.
                if (!_isAfterWhitespace)
                    _outline.Write(" "u8);
                _isAfterWhitespace = true;
                continue;
            }

            _isAfterWhitespace = false;
            if (next == '"')
            {
                StartText();
                continue;
            }

            switch (next)
            {
                case (byte)'{' or (byte)'[' when _isObject.Count < TrackedDepth:
                    _isObject.Add(next == '{');
                    break;
                case (byte)'{' or (byte)'[':
                    _untracked++;
                    break;
                case (byte)'}' or (byte)']' when _untracked > 0:
                    _untracked--;
                    break;
                case (byte)'}' or (byte)']' when _isObject.Count > 0:
                    _isObject.RemoveAt(_isObject.Count - 1);
                    break;
            }

            _lastSignificant = next;
            _outline.Write([next]);
        }

        return true;
    }

    private bool IsNameNext => _isObject is [.., true] && _lastSignificant is (byte)'{' or (byte)',';

    private void StartText()
    {
        bool isOuterValue = _isObject is [true] && _lastSignificant == ':';
        _kind = isOuterValue && _lastName is { } name
            ? name == _field ? TextKind.Field : _keptFields.Contains(name) ? TextKind.Kept : TextKind.Short
            : TextKind.Short;
        if (IsNameNext)
            _lastName = null;
        _isInText = true;
        _escape = EscapeState.None;
        _highSurrogate = -1;
        _sequenceLength = 0;
        _shortStart = _outline.WrittenCount;
        _outline.Write("\""u8);
        if (_kind == TextKind.Field)
        {
            _sink.Restart();
            _outline.Write("\""u8);
        }
    }

    /// <summary>Takes bytes of a text up to its end; the count taken, or -1 for a text that the serializer refuses.</summary>
    private int TakeText(ReadOnlySpan<byte> bytes)
    {
        int i = 0;
        while (i < bytes.Length)
        {
            if (_escape == EscapeState.None && _sequenceLength == 0 && _highSurrogate < 0)
            {
                int plain = bytes[i..].IndexOfAnyExcept(PlainTextBytes);
                int run = plain < 0 ? bytes.Length - i : plain;
                if (run > 0)
                {
                    Keep(bytes.Slice(i, run), bytes.Slice(i, run));
                    i += run;
                    continue;
                }
            }

            byte next = bytes[i++];
            if (!TakeOne(next))
                return -1;
            if (!_isInText)
                break;
        }

        return i;
    }

    private bool TakeOne(byte next)
    {
        ReadOnlySpan<byte> raw = [next];
        switch (_escape)
        {
            case EscapeState.Started:
                _escape = EscapeState.None;
                Keep(raw, []);
                byte? meant = next switch
                {
                    (byte)'"' or (byte)'\\' or (byte)'/' => next,
                    (byte)'b' => (byte)'\b',
                    (byte)'f' => (byte)'\f',
                    (byte)'n' => (byte)'\n',
                    (byte)'r' => (byte)'\r',
                    (byte)'t' => (byte)'\t',
                    _ => null,
                };
                if (next == 'u')
                {
                    (_escape, _hexDigits, _codeUnit) = (EscapeState.Hex, 0, 0);
                    return true;
                }

                return meant is { } plain && TakeCodeUnit(plain);
            case EscapeState.Hex:
                Keep(raw, []);
                int digit = HexValue(next);
                if (digit < 0)
                    return false;
                _codeUnit = _codeUnit * 16 + digit;
                if (++_hexDigits < 4)
                    return true;
                _escape = EscapeState.None;
                return TakeCodeUnit(_codeUnit);
        }

        if (_kind == TextKind.Field && _highSurrogate >= 0 && next != '\\')
            return false;
        if (next >= 0x80)
        {
            Keep(raw, []);
            return TakeUtf8(next);
        }

        if (_sequenceLength > 0 && _kind == TextKind.Field)
            return false;
        switch (next)
        {
            case (byte)'"':
                EndText();
                return true;
            case (byte)'\\':
                Keep(raw, []);
                _escape = EscapeState.Started;
                return true;
            case < 0x20:
                return false;
            default:
                Keep(raw, raw);
                return true;
        }
    }

    /// <summary>A code unit of an escape; in the field's text a surrogate must be the first of a pair, or the second after one.</summary>
    private bool TakeCodeUnit(int unit)
    {
        if (_kind != TextKind.Field)
            return true;
        if (char.IsHighSurrogate((char)unit))
        {
            if (_highSurrogate >= 0)
                return false;
            _highSurrogate = unit;
            return true;
        }

        if (char.IsLowSurrogate((char)unit) != _highSurrogate >= 0)
            return false;
        Span<char> chars = [(char)(_highSurrogate >= 0 ? _highSurrogate : unit), (char)unit];
        var text = _highSurrogate >= 0 ? chars : chars[..1];
        _highSurrogate = -1;
        Span<byte> utf8 = stackalloc byte[4];
        int written = Encoding.UTF8.GetBytes(text, utf8);
        Pend(utf8[..written]);
        return true;
    }

    /// <summary>A byte of UTF-8; only the field's text has its sequences checked, as reading past other texts does not.</summary>
    private bool TakeUtf8(byte next)
    {
        if (_kind != TextKind.Field)
            return true;
        if (_sequenceLength == 0)
        {
            _sequenceExpected = next switch
            {
                >= 0xC2 and <= 0xDF => 2,
                >= 0xE0 and <= 0xEF => 3,
                >= 0xF0 and <= 0xF4 => 4,
                _ => 0,
            };
            if (_sequenceExpected == 0)
                return false;
        }
        else if ((next & 0xC0) != 0x80)
        {
            return false;
        }

        _sequence[_sequenceLength++] = next;
        if (_sequenceLength < _sequenceExpected)
            return true;
        var sequence = _sequence.AsSpan(0, _sequenceLength);
        _sequenceLength = 0;
        if (Rune.DecodeFromUtf8(sequence, out _, out int consumed) != OperationStatus.Done || consumed != sequence.Length)
            return false;
        Pend(sequence);
        return true;
    }

    private void EndText()
    {
        _isInText = false;
        bool isName = IsNameNext;
        _lastSignificant = (byte)'"';
        if (_kind == TextKind.Field)
        {
            FlushPending();
            return;
        }

        if (_kind == TextKind.Short && _outline.WrittenCount - _shortStart > ShortTextBytes)
        {
            // Long, and read by no field: only its being a text matters.
            Truncate(_shortStart);
            _outline.Write("\""u8);
        }

        _outline.Write("\""u8);
        if (isName)
            _lastName = NameOf(_outline.WrittenSpan[_shortStart..]);
    }

    /// <summary>Raw bytes go to the outline unless they belong to the field's text; what they stand for goes to the field.</summary>
    private void Keep(ReadOnlySpan<byte> raw, ReadOnlySpan<byte> meant)
    {
        if (_kind == TextKind.Field)
        {
            Pend(meant);
            return;
        }

        if (_kind == TextKind.Short && _outline.WrittenCount - _shortStart > ShortTextBytes)
            return;
        _outline.Write(raw);
    }

    private void Pend(ReadOnlySpan<byte> text)
    {
        while (!text.IsEmpty)
        {
            int room = Math.Min(text.Length, _pending.Length - _pendingLength);
            text[..room].CopyTo(_pending.AsSpan(_pendingLength));
            _pendingLength += room;
            text = text[room..];
            if (_pendingLength == _pending.Length)
                FlushPending();
        }
    }

    private void FlushPending()
    {
        if (_pendingLength > 0)
            _sink.Append(_pending.AsSpan(0, _pendingLength));
        _pendingLength = 0;
    }

    private void Truncate(int length)
    {
        byte[] kept = _outline.WrittenSpan[..length].ToArray();
        _outline.ResetWrittenCount();
        _outline.Write(kept);
    }

    /// <summary>A name as the serializer matches it, escapes and all; a name too long for any field is none.</summary>
    private static string? NameOf(ReadOnlySpan<byte> token)
    {
        if (token.Length > ShortTextBytes + 2)
            return null;
        var reader = new Utf8JsonReader(token);
        try
        {
            return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        }
        catch (Exception error) when (error is InvalidOperationException or JsonException)
        {
            return null;
        }
    }

    private static int HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => -1,
    };
}
