namespace Lib.Utils;

/// <summary>
/// Reads on from another reader and keeps the start of what went through, so that a file that fails to parse can be
/// shown as far as it was read. It keeps no more than a log line should hold.
/// </summary>
internal sealed class ReadSoFar(TextReader pInner) : TextReader
{
    public const int KEPT_MAX = 4096;

    private readonly System.Text.StringBuilder mKept = new();

    public override int Peek() => pInner.Peek();

    public override int Read()
    {
        var next = pInner.Read();
        if (next >= 0)
            Keep([(char)next]);
        return next;
    }

    public override int Read(char[] pBuffer, int pIndex, int pCount) => Read(pBuffer.AsSpan(pIndex, pCount));

    public override int Read(Span<char> pBuffer)
    {
        var count = pInner.Read(pBuffer);
        Keep(pBuffer[..count]);
        return count;
    }

    public override string ToString() => mKept.ToString();

    protected override void Dispose(bool pDisposing)
    {
        if (pDisposing)
            pInner.Dispose();
        base.Dispose(pDisposing);
    }

    private void Keep(ReadOnlySpan<char> pText) =>
        mKept.Append(pText[..Math.Min(pText.Length, KEPT_MAX - mKept.Length)]);
}
