/*
 * Exercises the static Application class: opening web addresses, the data folder and its name, and
 * the quit flag. All of that is process-wide state, so xUnit's fresh instance per test is used to
 * reset the engine in the constructor and again in Dispose. OpenUrl is observed through a
 * RecordingOpener put in place of the system one, while the real opener is checked only by the
 * ProcessStartInfo it builds, so no program is started. LogCapture counts the messages that a
 * refused value must leave.
 */
using System.Diagnostics;

namespace Ashblade.Engine.Tests;

[Collection(EngineServicesCollection.Name)]
public sealed class ApplicationTests : IDisposable
{
    private readonly RecordingOpener _opener = new();

    public ApplicationTests()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        // Installed after the reset, and again by tests that call Application.Reset(), so that
        // addresses keep going to the recorder.
        Application.UrlOpener = _opener;
    }

    public void Dispose()
    {
        EngineServices.ResetAll();
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string absoluteUrl)
        {
            Opened.Add(absoluteUrl);
            // Reports success, which lets the tests see OpenUrl return true without a browser.
            return true;
        }
    }

    /// <summary>
    /// The opener gets the normalised form, not the raw text: scheme and host in lower case and a
    /// slash for an empty path, with query and fragment kept.
    /// </summary>
    [Theory]
    [InlineData("https://ashblade.example/news", "https://ashblade.example/news")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a?b=1&c=2#top", "https://example.com/a?b=1&c=2#top")]
    public void Absolute_http_and_https_addresses_are_handed_to_the_opener(string url, string expected)
    {
        Assert.True(Application.OpenUrl(url));

        Assert.Equal([expected], _opener.Opened);
    }

    /// <summary>
    /// The cases cover other schemes, missing schemes, a missing host, and raw spaces, quotes or
    /// line breaks. On Unix, .NET parses "/etc/passwd" as an absolute file address, so being
    /// absolute is not enough and the scheme has to be checked.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/page")]
    [InlineData("../relative/page")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\"; rm -rf ~")]
    [InlineData("https://example.com/'quoted'")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com\n--help")]
    [InlineData("https:///no-host")]
    [InlineData("")]
    public void Anything_else_is_refused_with_one_line_and_never_opened(string url)
    {
        // The capture must exist before the call, or the logged line would be missed.
        using var capture = new LogCapture();

        Assert.False(Application.OpenUrl(url));

        Assert.Empty(_opener.Opened);
        Assert.Single(capture.Entries);
    }

    [Theory]
    [InlineData(HostPlatform.Linux, "xdg-open")]
    [InlineData(HostPlatform.MacOS, "open")]
    public void The_opener_passes_the_address_as_exactly_one_argument(HostPlatform platform, string program)
    {
        const string Url = "https://example.com/a?x=1&y=2;z";

        // The platform is an argument, so each branch can be checked on any machine.
        ProcessStartInfo info = SystemUrlOpener.CreateStartInfo(Url, platform);

        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList hands over the address whole, with no shell to act on the & and ; in it.
        Assert.Equal([Url], info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void On_windows_the_address_itself_is_shell_executed_without_arguments()
    {
        const string Url = "https://example.com/a?x=1&y=2";

        ProcessStartInfo info = SystemUrlOpener.CreateStartInfo(Url, HostPlatform.Windows);

        // With shell execution the file name is the thing to open, and Windows picks the program
        // registered for the address.
        Assert.Equal(Url, info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void DataPath_can_be_overridden_is_created_on_demand_and_reset_to_the_default()
    {
        using var folder = new TempFolder();
        // Neither "data" nor "nested" exists yet, so the whole chain of folders has to be created.
        string custom = Path.Combine(folder.Path, "data", "nested");

        Application.DataPath = custom;

        Assert.Equal(custom, Application.DataPath);
        Assert.True(Directory.Exists(custom));

        Application.Reset();
        Application.UrlOpener = _opener;
        Assert.NotEqual(custom, Application.DataPath);
        // No host named the game: its own folder is left alone.
        Assert.EndsWith("UnnamedGame", Application.DataPath);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("games/Kestrel")]
    [InlineData("games\\Kestrel")]
    [InlineData("Kestrel:2")]
    [InlineData(" Kestrel")]
    [InlineData("Kes\ttrel")]
    public void A_data_folder_name_that_is_not_one_plain_folder_is_refused_with_one_warning(string name)
    {
        // A valid name is set first, so a refusal can be told apart from a fall back to the
        // default: the old name must survive.
        Application.DataFolderName = "Kestrel";
        using var capture = new LogCapture();

        Application.DataFolderName = name;

        // Both slash kinds and the colon are refused on every platform, not just where they have a
        // meaning in paths.
        Assert.Equal("Kestrel", Application.DataFolderName);
        Assert.Equal(1, capture.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_data_folder_name_a_host_gives_is_kept_until_reset()
    {
        // A space inside the name is allowed; only a leading one is among the refused cases above.
        Application.DataFolderName = "Kestrel Saga";
        Assert.Equal("Kestrel Saga", Application.DataFolderName);

        Application.Reset();
        Application.UrlOpener = _opener;

        Assert.Equal("UnnamedGame", Application.DataFolderName);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_falls_back_to_temp_with_one_error()
    {
        using var folder = new TempFolder();
        string blocker = folder.File("not-a-folder");
        // A file stands where the parent folder would have to be, so creating the folder fails
        // whatever rights the user has.
        File.WriteAllText(blocker, "x");
        using var capture = new LogCapture();

        Application.DataPath = Path.Combine(blocker, "data");

        Assert.StartsWith(Path.GetTempPath(), Application.DataPath);
        // Counted after DataPath was both set and read, so the two together may log the error only
        // once.
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(HostPlatform.Windows, @"C:\Users\ash\AppData\Roaming", null, "/home/ash", @"C:\Users\ash\AppData\Roaming")]
    [InlineData(HostPlatform.MacOS, null, null, "/Users/ash", "/Users/ash/Library/Application Support")]
    [InlineData(HostPlatform.Linux, null, "/data/xdg", "/home/ash", "/data/xdg")]
    [InlineData(HostPlatform.Linux, null, null, "/home/ash", "/home/ash/.local/share")]
    [InlineData(HostPlatform.Linux, null, "", "/home/ash", "/home/ash/.local/share")]
    [InlineData(HostPlatform.Linux, null, "relative/xdg", "/home/ash", "/home/ash/.local/share")]
    public void Each_platform_keeps_data_in_its_usual_per_user_folder(HostPlatform platform, string? appData, string? xdg, string home, string parent)
    {
        // The environment values come in as arguments, which keeps the real machine out of the
        // result. On Linux a null, empty or relative xdg value is ignored and .local/share under
        // home is used.
        string resolved = DataFolder.Resolve(platform, appData, xdg, home, "Kestrel");

        // Path.Combine uses the separator of the machine running the test, so the Windows row
        // expects a forward slash before "Kestrel" when run on Linux.
        Assert.Equal(Path.Combine(parent, "Kestrel"), resolved);
    }

    [Fact]
    public void Quit_sets_the_flag_and_reset_clears_it()
    {
        // Quit only raises a flag and returns, so the test process carries on and can read it.
        Application.Quit();
        Assert.True(Application.QuitRequested);

        Application.Reset();
        Assert.False(Application.QuitRequested);
    }
}
