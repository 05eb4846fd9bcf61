using System.Buffers.Binary;
using System.ComponentModel;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lib.Logger;

// The way to the viewer. It is opened once and never blocks: what cannot be sent at once is dropped.
public partial class NetworkLogger
{
    private const int PORT = 8000;
    private const int FRAMED_PORT = 7999;
    private const string VIEWER_NAME = "Vantor";

    private static readonly byte[] FRAME_MARK = [1, 1, 1, 1];

    private LogMode mMode;
    private Socket? mLogSocket;
    /// <summary>The viewer's address in the socket's own form, made once rather than for every datagram.</summary>
    private SocketAddress? mDatagramTarget;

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
        if (mMode == LogMode.lmUseTcp)
            Send(Encoding.UTF8.GetBytes(pText + "\r\n"));
    }

    /// <summary>Sends a datagram or a frame of UTF-16.</summary>
    public void SendMessageNew(string pText)
    {
        if (mMode == LogMode.lmUseUdp)
            Send(Encoding.Unicode.GetBytes(pText));
        else if (mMode == LogMode.lmUseMultiLineTcp)
            Send(Frame(Encoding.Unicode.GetBytes(pText)));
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

    // The socket stays unconnected: a connected one throws on every second send while nobody listens.
    private void OpenDatagramSocket(string pMachine, int pPort)
    {
        if (Dns.GetHostAddresses(pMachine, AddressFamily.InterNetwork) is not [var address, ..])
            return;

        mDatagramTarget = new IPEndPoint(address, pPort).Serialize();
        mLogSocket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { DontFragment = true };
    }

    /// <summary>Closes a TCP connection. The datagram socket stays open for as long as the process lives.</summary>
    private void CloseConnection()
    {
        if (mDatagramTarget is null)
            Disconnect();
    }

    private void Disconnect()
    {
        mLogSocket?.Dispose();
        (mLogSocket, mMode) = (null, LogMode.lmNone);
    }

    private void Send(byte[] pBytes)
    {
        try
        {
            if (mDatagramTarget is not null)
                mLogSocket?.SendTo(pBytes, SocketFlags.None, mDatagramTarget);
            else if (mLogSocket?.Poll(TimeSpan.Zero, SelectMode.SelectWrite) == true)
                mLogSocket.Send(pBytes, SocketFlags.None, out _);
        }
        catch (SocketException)
        {
            // The entry is lost, and there is no log left to say so in.
        }
    }

    private static byte[] Frame(byte[] pPayload)
    {
        Span<byte> length = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32LittleEndian(length, (uint)pPayload.Length);
        return [.. FRAME_MARK, .. length, .. pPayload];
    }
}
