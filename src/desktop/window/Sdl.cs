/*
 * Declares the native SDL calls that the window code makes directly, with the constants and the
 * callback type that they take. The static constructor installs a resolver before the first call,
 * which turns the one name in the imports into the file name of the running system. The functions
 * pass on SDL's own results, so callers check the return codes themselves.
 */
using System.Runtime.InteropServices;

namespace Quellin.Desktop;

/// <summary>The few functions of SDL that MonoGame does not pass on, from the copy of the library that it ships.</summary>
internal static class Sdl
{
    public const uint Video = 0x20;
    public const uint PixelFormatRgba = 0x16762004;
    public const uint ErrorMessageBox = 0x10;

    private const string Library = "SDL2";

    /// <summary>
    /// An assembly can have only one such resolver; a second registration throws. For other library
    /// names it returns 0, which leaves them to the runtime's usual search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, search) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, search) : 0);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in SdlEvent sdlEvent);

    /// <summary>
    /// Null until SDL has started a video driver, so ask after Init.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    [DllImport(Library, EntryPoint = "SDL_Init")]
    public static extern int Init(uint subsystems);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint(string name, string value);

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    /// <summary>
    /// SDL finds the watch by function and userData together, so pass the same delegate instance
    /// and number as to AddEventWatch.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static extern int GetDisplayUsableBounds(int display, out Microsoft.Xna.Framework.Rectangle bounds);

    [DllImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static extern void GetWindowSize(nint window, out int width, out int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface uses the caller's pixels without copying them; they must stay in place until
    /// FreeSurface.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(nint surface);

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    public static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    /// <summary>Waits until the player closes the box; fails at once where there is no display.</summary>
    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    public static extern int ShowSimpleMessageBox(
        uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        nint window);

    /// <summary>
    /// Returned as a pointer because SDL owns the text; a string return type would make the
    /// marshaller free it.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetCurrentVideoDriver();
}
