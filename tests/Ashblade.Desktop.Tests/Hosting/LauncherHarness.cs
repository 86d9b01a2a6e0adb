using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>Runs the program in this process, as the exe would, and keeps what it printed.</summary>
internal static class LauncherHarness
{
    public static (int ExitCode, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Launcher.Run(args, output, error, SpriteTestScene.Register);
        Log.Configure(null, toConsole: false);
        return (code, output.ToString(), error.ToString());
    }
}
