using System.Text;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>
/// Reads http, https and file addresses in the background. Its tasks never fail: the reply holds the error.
/// </summary>
public static class Web
{
    public static readonly TimeSpan DEFAULT_TIMEOUT = TimeSpan.FromSeconds(10);

    /// <summary>The largest reply that is read; a larger one, or one without end, fails once it grows beyond.</summary>
    public const int MAX_REPLY_BYTES = 32 * 1024 * 1024;

    private const int READ_BLOCK_BYTES = 64 * 1024;

    private static readonly Lazy<HttpClient> sClient = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    /// <param name="pCancel">Ends the request early, as its timeout does, for a caller whose own patience runs
    /// out.</param>
    public static async Task<WebReply> Get(
        string pAddress, TimeSpan? pTimeout = null, CancellationToken pCancel = default)
    {
        if (!Uri.TryCreate(pAddress, UriKind.Absolute, out var address))
            return WebReply.Failed($"'{pAddress}' is not an address.");

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(pCancel);
        deadline.CancelAfter(pTimeout ?? DEFAULT_TIMEOUT);
        try
        {
            return new WebReply(await Read(address, deadline.Token).ConfigureAwait(false), Error: null);
        }
        catch (OperationCanceledException)
        {
            return WebReply.Failed("The request timed out.");
        }
        catch (Exception failure)
        {
            return WebReply.Failed(failure.Message);
        }
    }

    private static async Task<byte[]> Read(Uri pAddress, CancellationToken pCancel)
    {
        if (pAddress.IsFile)
        {
            await using var file = File.OpenRead(pAddress.LocalPath);
            return await ReadBounded(file, file.Length, pCancel).ConfigureAwait(false);
        }

        using var response = await sClient.Value
            .GetAsync(pAddress, HttpCompletionOption.ResponseHeadersRead, pCancel).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        await using var body = await response.Content.ReadAsStreamAsync(pCancel).ConfigureAwait(false);
        return await ReadBounded(body, response.Content.Headers.ContentLength, pCancel).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadBounded(Stream pBody, long? pAnnouncedLength, CancellationToken pCancel)
    {
        if (pAnnouncedLength > MAX_REPLY_BYTES)
            throw TooLarge();

        using var data = new MemoryStream();
        var block = new byte[READ_BLOCK_BYTES];
        int read;
        while ((read = await pBody.ReadAsync(block, pCancel).ConfigureAwait(false)) > 0)
        {
            if (data.Length + read > MAX_REPLY_BYTES)
                throw TooLarge();
            data.Write(block, 0, read);
        }

        return data.ToArray();
    }

    private static InvalidDataException TooLarge() =>
        new($"The reply is larger than {MAX_REPLY_BYTES / (1024 * 1024)} MB.");
}

/// <summary>What an address answered, or why it did not.</summary>
public sealed record WebReply(byte[] Data, string? Error)
{
    public bool Succeeded => Error is null;

    internal static WebReply Failed(string pError) => new([], pError);

    /// <summary>The data in the encoding that its byte-order mark names, and otherwise as UTF-8.</summary>
    public string AsText()
    {
        using var reader = new StreamReader(new MemoryStream(Data), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The data as a picture; none when it is not one.</summary>
    public SKBitmap? AsImage()
    {
        using var codec = SKCodec.Create(new MemoryStream(Data));
        return codec is null ? null : SKBitmap.Decode(codec);
    }
}
