using System.Buffers.Binary;
using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Lib.Logger;

// The way to the viewer. It is opened once and never blocks: what cannot be sent at once is dropped.
public partial class NetworkLogger
{
    private const int PORT = 8000;
    private const int FRAMED_PORT = 7999;
    private const string VIEWER_NAME = "Vantor";

    /// <summary>A frame's head: its mark, and the payload's length in bytes.</summary>
    private const int FRAME_HEAD_LENGTH = 8;
    /// <summary>The buffer is kept for the next entry unless an unusually long one made it grow beyond this.</summary>
    private const int KEPT_BUFFER_LENGTH = 16 * 1024;

    private static readonly byte[] FRAME_MARK = [1, 1, 1, 1];
    private static readonly byte[] LINE_END = "\r\n"u8.ToArray();

    private const char SURROGATES_FIRST = '\uD800';
    private const char SURROGATES_LAST = '\uDFFF';

    /// <summary>Where the icon's digit lies in <see cref="mEntryHead"/>, in UTF-16.</summary>
    private const int ICON_AT = 4;

    private LogMode mMode;
    /// <summary>"M|0|", the log name and "|" in UTF-16: how every entry's message starts, but for its icon.</summary>
    private byte[] mEntryHead = [];
    private Socket? mLogSocket;
    /// <summary>Where each message is composed before it is sent.</summary>
    private byte[] mBuffer = new byte[2048];

    /// <summary>Finds a running viewer. None is ever started: a bare program name could lead to any program.</summary>
    public static Process? FindOrStartALocalExe()
    {
        try
        {
            return Process.GetProcessesByName(VIEWER_NAME).FirstOrDefault(process =>
                $"{VIEWER_NAME}.exe".Equals(process.MainModule?.ModuleName, StringComparison.OrdinalIgnoreCase));
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>A TCP connection to the first of the server's addresses that takes one.</summary>
    public static Socket? ConnectSocket(string pServer, int pPort)
    {
        foreach (var address in Dns.GetHostAddresses(pServer))
        {
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Connect(address, pPort);
                return socket;
            }
            catch (SocketException)
            {
                socket.Dispose();
            }
        }

        return null;
    }

    public void SendMessage(string pText)
    {
        if (mMode == LogMode.lmUseTcp)
            SendMessageOld(pText);
        else
            SendMessageNew(pText);
    }

    /// <summary>Sends a line of UTF-8, in the plain TCP mode only.</summary>
    public void SendMessageOld(string pText)
    {
        if (mMode != LogMode.lmUseTcp)
            return;

        Reserve(0, Encoding.UTF8.GetMaxByteCount(pText.Length) + LINE_END.Length);
        var length = Encoding.UTF8.GetBytes(pText, mBuffer);
        LINE_END.CopyTo(mBuffer.AsSpan(length));
        Send(length + LINE_END.Length);
    }

    /// <summary>Sends a datagram or a frame of UTF-16.</summary>
    public void SendMessageNew(string pText)
    {
        if (mMode is LogMode.lmUseUdp or LogMode.lmUseMultiLineTcp)
            SendPayload(PutText(PayloadStart, pText));
    }

    /// <summary>Sends an entry as a datagram or a frame, composed in place behind the head made for the name.</summary>
    private void SendEntry(int pIcon, ReadOnlySpan<char> pText)
    {
        var start = PayloadStart;
        Reserve(start, mEntryHead.Length + Encoding.Unicode.GetMaxByteCount(pText.Length));
        mEntryHead.CopyTo(mBuffer, start);
        // The icon is a single digit, and in UTF-16 its low byte comes first.
        mBuffer[start + ICON_AT] = (byte)('0' + pIcon);
        SendPayload(PutUtf16(start + mEntryHead.Length, pText));
    }

    /// <summary>Where the payload starts in the buffer: after the frame's head, when there is one.</summary>
    private int PayloadStart => mMode == LogMode.lmUseMultiLineTcp ? FRAME_HEAD_LENGTH : 0;

    /// <summary>Puts the text in UTF-16 into the buffer at the place, and returns the place after it.</summary>
    private int PutText(int pAt, ReadOnlySpan<char> pText)
    {
        Reserve(pAt, Encoding.Unicode.GetMaxByteCount(pText.Length));
        return PutUtf16(pAt, pText);
    }

    /// <summary>
    /// Puts the text in UTF-16 into the buffer, which has room for it. Text without surrogates is already what the
    /// encoder would write on a little-endian machine, and is copied as it lies; the encoder replaces a half pair.
    /// </summary>
    private int PutUtf16(int pAt, ReadOnlySpan<char> pText)
    {
        if (!BitConverter.IsLittleEndian || pText.ContainsAnyInRange(SURROGATES_FIRST, SURROGATES_LAST))
            return pAt + Encoding.Unicode.GetBytes(pText, mBuffer.AsSpan(pAt));

        var bytes = MemoryMarshal.AsBytes(pText);
        bytes.CopyTo(mBuffer.AsSpan(pAt));
        return pAt + bytes.Length;
    }

    /// <summary>Sends the buffer up to the end of its payload, with the frame's head in the framed mode.</summary>
    private void SendPayload(int pEnd)
    {
        if (mMode == LogMode.lmUseMultiLineTcp)
        {
            FRAME_MARK.CopyTo(mBuffer, 0);
            BinaryPrimitives.WriteUInt32LittleEndian(mBuffer.AsSpan(FRAME_MARK.Length),
                (uint)(pEnd - FRAME_HEAD_LENGTH));
        }

        Send(pEnd);
        if (mBuffer.Length > KEPT_BUFFER_LENGTH)
            mBuffer = new byte[KEPT_BUFFER_LENGTH];
    }

    /// <summary>Makes room for so many bytes after the first, keeping those.</summary>
    private void Reserve(int pUsed, int pMore)
    {
        if (pUsed + pMore > mBuffer.Length)
            Array.Resize(ref mBuffer, Math.Max(pUsed + pMore, 2 * mBuffer.Length));
    }

    private void Connect(string pMachine, int pPort, LogMode pMode)
    {
        try
        {
            if (pMode == LogMode.lmUseUdp)
                OpenDatagramSocket(pMachine, pPort);
            else if (pMode is LogMode.lmUseTcp or LogMode.lmUseMultiLineTcp)
                mLogSocket = ConnectSocket(pMachine, pPort);

            mLogSocket?.Blocking = false;
            mMode = mLogSocket is null ? LogMode.lmNone : pMode;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException or NotSupportedException)
        {
            Disconnect();
        }
    }

    private void OpenDatagramSocket(string pMachine, int pPort)
    {
        if (Dns.GetHostAddresses(pMachine, AddressFamily.InterNetwork) is not [var address, ..])
            return;

        var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { DontFragment = true };
        try
        {
            socket.Connect(address, pPort);
            mLogSocket = socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Closes a TCP connection. The datagram socket stays open for as long as the process lives.</summary>
    private void CloseConnection()
    {
        if (mMode != LogMode.lmUseUdp)
            Disconnect();
    }

    private void Disconnect()
    {
        mLogSocket?.Dispose();
        (mLogSocket, mMode) = (null, LogMode.lmNone);
    }

    /// <summary>
    /// Sends the buffer's first bytes. While nobody listens for datagrams, the system refuses every second one, which
    /// nobody would have read; a connection that cannot take them at once drops them.
    /// </summary>
    private void Send(int pLength)
    {
        try
        {
            if (mMode == LogMode.lmUseUdp || mLogSocket?.Poll(TimeSpan.Zero, SelectMode.SelectWrite) == true)
                mLogSocket?.Send(mBuffer.AsSpan(0, pLength), SocketFlags.None, out _);
        }
        catch (SocketException)
        {
            // The entry is lost, and there is no log left to say so in.
        }
    }
}
