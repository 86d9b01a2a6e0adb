using System.Runtime.InteropServices;

namespace Ashblade.Desktop;

/// <summary>
/// Environment for the native libraries (SDL, OpenAL). On Linux they read the C environment, which
/// <see cref="Environment.SetEnvironmentVariable(string, string)"/> does not reach, so we call libc directly.
/// </summary>
internal static partial class NativeEnvironment
{
    /// <summary>No visible window and no sound device, before MonoGame starts.</summary>
    public static void PrepareHeadless()
    {
        Set("SDL_VIDEODRIVER", "offscreen");
        Set("SDL_AUDIODRIVER", "dummy");
        Set("ALSOFT_DRIVERS", "null");
    }

    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = setenv(name, value, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Log.Warning($"could not set {name} for native code ({e.Message})");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
