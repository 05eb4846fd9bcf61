/*
 * Asks a window to close by sending it a WM_DELETE_WINDOW client message through Xlib, over a
 * display connection opened for this one event.
 */
using System.Runtime.InteropServices;

namespace Tarq.Desktop.Tests;

/// <summary>Sends the request that a window manager sends when a window's close button is pressed.</summary>
internal static class CloseButton
{
    private const string LIBRARY = "libX11.so.6";
    private const int CLIENT_MESSAGE = 33;
    private const int WORDS_PER_EVENT = 24;
    private const int DATA_FORMAT = 32;

    public static void Press(string pDisplay, long pWindow)
    {
        var display = XOpenDisplay(pDisplay);
        // Stands in for the native XEvent, which spans 24 longs on 64-bit Linux. Padding gives
        // each leading field a whole slot: type in 0, window in 4, message type in 5, format in 6
        // and data from 7.
        var message = new long[WORDS_PER_EVENT];
        message[0] = CLIENT_MESSAGE;
        message[4] = pWindow;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", false);
        message[6] = DATA_FORMAT;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
        Assert.NotEqual(0, XSendEvent(display, pWindow, false, 0, message));
        // XSendEvent only queues the request; closing the connection flushes it to the server.
        XCloseDisplay(display);
    }

    [DllImport(LIBRARY)]
    private static extern nint XOpenDisplay(string pName);

    [DllImport(LIBRARY)]
    private static extern long XInternAtom(nint pDisplay, string pName, bool pOnlyIfExists);

    [DllImport(LIBRARY)]
    private static extern int XSendEvent(nint pDisplay, long pWindow, bool pPropagate, long pMask, long[] pEvent);

    [DllImport(LIBRARY)]
    private static extern void XCloseDisplay(nint pDisplay);
}
