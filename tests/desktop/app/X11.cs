/*
 * Calls libX11 directly to copy a window's pixels and to send it a close request. Capture and
 * Close each open their own display connection and close it in a finally block, so no state is
 * kept between calls. The structs mirror C layouts that the library fills or reads, so their field
 * order and types must stay in step with it.
 */
using System.Runtime.InteropServices;

namespace Morvantic.Desktop.Tests.App;

/// <summary>
/// Just enough of the X server's client library to read a window's picture and to ask it to close as a
/// desktop's close button does.
/// </summary>
static unsafe partial class X11
{
    const string Library = "libX11.so.6";
    const int ZPixmap = 2;
    const int ClientMessage = 33;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial XImage* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(XImage* image);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ClientMessageEvent* e);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    /// <summary>
    /// Holds only the leading fields of Xlib's structure, which is enough because the library
    /// allocates the image and this code reads it through a pointer.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XImage
    {
        public int width, height, xoffset, format;
        public byte* data;
        public int byteOrder, bitmapUnit, bitmapBitOrder, bitmapPad, depth, bytesPerLine, bitsPerPixel;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ClientMessageEvent
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public nuint window;
        public nuint messageType;
        public int format;
        public fixed long data[5];
        /// <summary>
        /// On 64-bit Linux the fields above take 96 bytes, and 12 longs of 8 bytes bring the struct
        /// to 192, the size of the XEvent union that XSendEvent takes.
        /// </summary>
        public fixed long pad[12];
    }

    [StructLayout(LayoutKind.Sequential)]
    struct WindowAttributes
    {
        public int x, y, width, height, borderWidth, depth;
        /// <summary>
        /// XGetWindowAttributes writes its whole structure into the caller's memory, so this leaves
        /// room for the fields not named here; without it the call would overwrite the stack.
        /// </summary>
        public fixed byte rest[256];
    }

    /// <summary>The window's picture, as 0xRRGGBB a pixel, row by row from the top; null if it cannot be read.</summary>
    public static (int width, int height, uint[] pixels)? Capture(nuint window)
    {
        var display = XOpenDisplay(null);
        if (display == 0) return null;
        try
        {
            WindowAttributes attributes;
            if (XGetWindowAttributes(display, window, &attributes) == 0) return null;
            var image = XGetImage(display, window, 0, 0, (uint)attributes.width, (uint)attributes.height, ~(nuint)0, ZPixmap);
            if (image is null) return null;
            try
            {
                // The loop below reads each pixel as one uint, so any other pixel size gives null;
                // the finally block still frees the image.
                if (image->bitsPerPixel != 32) return null;
                var pixels = new uint[image->width * image->height];
                for (var y = 0; y < image->height; y++)
                {
                    // Rows lie bytesPerLine apart, which padding can make more than four times the
                    // width, so the offset is added in bytes before the cast.
                    var row = (uint*)(image->data + y * image->bytesPerLine);
                    // The mask drops the top byte, which carries no colour: 0xFF102030 becomes
                    // 0x102030.
                    for (var x = 0; x < image->width; x++) pixels[y * image->width + x] = row[x] & 0xFFFFFF;
                }
                return (image->width, image->height, pixels);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Asks the window to close, the message a desktop's close button sends.</summary>
    public static bool Close(nuint window)
    {
        var display = XOpenDisplay(null);
        if (display == 0) return false;
        try
        {
            var e = new ClientMessageEvent
            {
                type = ClientMessage,
                window = window,
                messageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                format = 32,
            };
            e.data[0] = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // With an empty event mask the server delivers the message to the client that created
            // the window. A true result says only that the request was made, not that the window
            // has closed.
            var sent = XSendEvent(display, window, 0, 0, &e) != 0;
            XFlush(display);
            return sent;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
