using System.Runtime.InteropServices;

using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// Waits until the GL device has carried out every command issued so far (glFinish, found through SDL, which
/// holds the context). A software GL driver rasterises on threads of its own, and reading a render target back
/// does not always wait for them: in a window that had already drawn frames, a saved frame held bands and tiles
/// of the clear colour where the background and the buttons were still to be filled in. Call on the window's
/// thread, with its context current; where the call cannot be found it says so once and does nothing.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly string[] SdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];
    private static delegate* unmanaged<void> s_finish;
    private static bool s_looked;

    /// <summary>Whether the wait is possible here (the device's GL library is loaded and exports glFinish).</summary>
    public static bool Available
    {
        get
        {
            if (!s_looked)
            {
                s_looked = true;
                s_finish = Find();
                if (s_finish is null)
                {
                    Log.Warning("glFinish not found; a saved frame may be read before the device has finished it");
                }
            }
            return s_finish is not null;
        }
    }

    public static void Wait()
    {
        if (Available)
        {
            s_finish();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (string name in SdlNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(GlFinish).Assembly, null, out nint sdl)
                && NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out nint lookUp))
            {
                nint symbol = Marshal.StringToHGlobalAnsi("glFinish");
                try
                {
                    return (delegate* unmanaged<void>)((delegate* unmanaged<nint, nint>)lookUp)(symbol);
                }
                finally
                {
                    Marshal.FreeHGlobal(symbol);
                }
            }
        }
        return null;
    }
}
