using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Quendral3D.Backend;

/// <summary>
/// A support log decoded from its base64 as the body is read, a chunk at a time, into a file of its own, which is flushed to disk
/// and named before its transaction, which then only records it. A text that is no UTF-8 is kept as it reads, each broken sequence
/// replaced. Unless that transaction is committed, the file goes once the request is answered.
/// </summary>
internal sealed class SupportLogFile : ILongText
{
    private const int ChunkChars = 64 * 1024;
    private const int MostPadding = 2;

    private static readonly SearchValues<byte> Alphabet = SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"u8);

    private readonly string _part;
    private readonly string _path;
    private readonly FileStream _file;
    private readonly Decoder _reading = Encoding.UTF8.GetDecoder();
    private readonly Encoder _writing = Encoding.UTF8.GetEncoder();
    private readonly byte[] _chars;
    private readonly byte[] _decoded;
    private readonly char[] _text;
    private readonly byte[] _mended;
    private int _charCount;
    private int _padding;
    private bool _isInvalid;
    private bool _isWhole;
    private bool _isRecorded;
    private bool _isDisposed;

    /// <param name="part">Where it is written.</param>
    /// <param name="path">The name it is given once whole.</param>
    public SupportLogFile(string id, string part, string path, FileStreamOptions options)
    {
        (Id, _part, _path) = (id, part, path);
        _file = new FileStream(part, options);
        _chars = ArrayPool<byte>.Shared.Rent(ChunkChars);
        _decoded = ArrayPool<byte>.Shared.Rent(Base64.GetMaxDecodedFromUtf8Length(ChunkChars));
        _text = ArrayPool<char>.Shared.Rent(Encoding.UTF8.GetMaxCharCount(_decoded.Length));
        _mended = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(_text.Length));
    }

    public string Id { get; }

    /// <summary>The length of the text written.</summary>
    public long Bytes { get; private set; }

    public void Restart()
    {
        _file.SetLength(0);
        _file.Position = 0;
        _reading.Reset();
        _writing.Reset();
        (_charCount, _padding, _isInvalid, Bytes) = (0, 0, false, 0);
    }

    public void Append(ReadOnlySpan<byte> text)
    {
        while (!text.IsEmpty && !_isInvalid)
        {
            // Letters of the alphabet are gathered, spaces and line ends left out, and decoded a chunk at a time, keeping the last
            // four back until the text ends, since only the last may be padded.
            int run = text.IndexOfAnyExcept(Alphabet);
            int letters = run < 0 ? text.Length : run;
            if (letters > 0)
            {
                if (_padding > 0)
                {
                    _isInvalid = true;
                    return;
                }

                int taken = Math.Min(letters, ChunkChars - _charCount);
                text[..taken].CopyTo(_chars.AsSpan(_charCount));
                _charCount += taken;
                text = text[taken..];
                if (_charCount == ChunkChars)
                    Decode(isLast: false);
                continue;
            }

            switch (text[0])
            {
                case (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n':
                    break;
                case (byte)'=' when _padding < MostPadding:
                    _padding++;
                    _chars[_charCount++] = (byte)'=';
                    break;
                default:
                    _isInvalid = true;
                    return;
            }

            text = text[1..];
        }
    }

    /// <summary>Ends the base64, which must be whole, and writes the log out under its name, flushed to disk.</summary>
    public void Finish()
    {
        if (!_isInvalid)
            Decode(isLast: true);
        Refusal.Unless(!_isInvalid, ReturnCodes.InvalidFields);
        Write([], isLast: true);
        _file.Flush(flushToDisk: true);
        _file.Dispose();
        File.Move(_part, _path, overwrite: true);
        _isWhole = true;
    }

    /// <summary>Called once the record of the log is committed.</summary>
    public void Recorded() => _isRecorded = true;

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _file.Dispose();
        ArrayPool<byte>.Shared.Return(_chars);
        ArrayPool<byte>.Shared.Return(_decoded);
        ArrayPool<char>.Shared.Return(_text);
        ArrayPool<byte>.Shared.Return(_mended);
        if (!_isWhole)
            File.Delete(_part);
        else if (!_isRecorded)
            File.Delete(_path);
    }

    private void Decode(bool isLast)
    {
        int count = isLast ? _charCount : (_charCount - 4) / 4 * 4;
        var status = Base64.DecodeFromUtf8(_chars.AsSpan(0, count), _decoded, out int consumed, out int written, isFinalBlock: isLast);
        if (status != OperationStatus.Done || consumed != count)
        {
            _isInvalid = true;
            return;
        }

        Write(_decoded.AsSpan(0, written), isLast: false);
        _chars.AsSpan(count, _charCount - count).CopyTo(_chars);
        _charCount -= count;
    }

    private void Write(ReadOnlySpan<byte> decoded, bool isLast)
    {
        int chars = _reading.GetChars(decoded, _text, flush: isLast);
        int bytes = _writing.GetBytes(_text.AsSpan(0, chars), _mended, flush: isLast);
        _file.Write(_mended, 0, bytes);
        Bytes += bytes;
    }
}
