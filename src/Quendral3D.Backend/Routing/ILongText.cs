namespace Quendral3D.Backend;

/// <summary>
/// Where a request's long text goes as it is read, a chunk at a time, so that it is never held whole. Disposed once the request is
/// answered, whatever the answer.
/// </summary>
internal interface ILongText : IDisposable
{
    /// <summary>The field's text begins, again when the body names it again; what came before counts for nothing.</summary>
    void Restart();

    /// <summary>The next part of the text, as UTF-8.</summary>
    void Append(ReadOnlySpan<byte> text);

    /// <summary>The whole text has come and the request's signature holds; a <see cref="Refusal"/> here answers with its code.</summary>
    void Finish();
}
