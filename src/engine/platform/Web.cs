using System.Text;
using SkiaSharp;

namespace Lib.Engine;

/// <summary>Reads http, https and file addresses in the background. Its tasks never fail: the reply holds the error.</summary>
public static class Web
{
    public static readonly TimeSpan DEFAULT_TIMEOUT = TimeSpan.FromSeconds(10);

    private const int MAX_REPLY_BYTES = 64 * 1024 * 1024;

    private static readonly Lazy<HttpClient> sClient = new(() =>
        new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MAX_REPLY_BYTES });

    public static async Task<WebReply> Get(string pAddress, TimeSpan? pTimeout = null)
    {
        if (!Uri.TryCreate(pAddress, UriKind.Absolute, out var address))
            return WebReply.Failed($"'{pAddress}' is not an address.");

        using var deadline = new CancellationTokenSource(pTimeout ?? DEFAULT_TIMEOUT);
        try
        {
            var reading = address.IsFile
                ? File.ReadAllBytesAsync(address.LocalPath, deadline.Token)
                : sClient.Value.GetByteArrayAsync(address, deadline.Token);
            return new WebReply(await reading.ConfigureAwait(false), Error: null);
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
