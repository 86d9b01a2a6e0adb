/*
 * Checks which addresses UrlOpener passes on to the platform and which it refuses, with a recorder
 * standing in for the platform opener so that a passed address is stored instead of opened. Each
 * test calls Install first, which resets the engine services and then plugs the recorder into
 * Application.UrlOpener; its list shows what got through. ServiceSettings.Current is static, so
 * the tests that replace it put Defaults back in a finally block.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Ads;

[Collection(WorldCollection.Name)]
public sealed class UrlOpenerTests
{
    private sealed class Recorder : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Reports success for whatever it is given, so a false from UrlOpener.Open comes from its
        /// own check and not from the platform.
        /// </summary>
        public bool Open(string absoluteUrl)
        {
            Opened.Add(absoluteUrl);
            return true;
        }
    }

    private static Recorder Install()
    {
        EngineServices.ResetAll();
        var recorder = new Recorder();
        Application.UrlOpener = recorder;
        return recorder;
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://files.example/game")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/relative/path")]
    [InlineData("https://a.example/ ; rm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_address_is_refused_with_one_line(string? url)
    {
        Recorder recorder = Install();
        // The capture starts after Install, so anything logged during the reset is not counted.
        using var capture = new LogCapture();
        Assert.False(UrlOpener.Open(url));
        Assert.Empty(recorder.Opened);
        Assert.Single(capture.Entries);
    }

    /// <summary>Addresses on both sides of the rule: kept ones open as written, refused ones never reach the settings.</summary>
    [Theory]
    [InlineData("https://fans.example/blade", true)]
    [InlineData("http://fans.example/a?b=c&d=%7B", true)]
    [InlineData("https://fans.example/{page}", false)]
    [InlineData("https://fans.example/a}b", false)]
    [InlineData("https://fans.example/a^b", false)]
    [InlineData("https://fans.example/a|b", false)]
    [InlineData("https://fans.example/a b", false)]
    [InlineData("https://fans.example/a\\b", false)]
    [InlineData("ftp://fans.example/blade", false)]
    public void A_fan_page_address_in_the_service_settings_is_kept_only_if_it_would_open(string address, bool kept)
    {
        Recorder recorder = Install();
        using var dir = new TempDirectory();
        string path = dir.File(ServiceSettings.FILE_NAME);
        // The serializer escapes the address, so the case with a backslash stays valid JSON and
        // reaches the loader as written.
        File.WriteAllText(path, "{ \"fanpageUrl\": " + System.Text.Json.JsonSerializer.Serialize(address) + " }");
        ServiceSettings.Current = ServiceSettings.Load(path);
        try
        {
            // A refused address falls back to the default one: a fan page containing ^ reads back
            // as Defaults.FanpageUrl.
            Assert.Equal(kept ? address : ServiceSettings.Defaults.FanpageUrl, ServiceSettings.Current.FanpageUrl);
            // This must succeed for refused addresses too, so the default has to be openable
            // itself.
            Assert.True(UrlOpener.OpenFanpage());
            Assert.Single(recorder.Opened);
        }
        finally
        {
            ServiceSettings.Current = ServiceSettings.Defaults;
        }
    }

    [Fact]
    public void The_game_pages_open_from_the_settings()
    {
        Recorder recorder = Install();
        ServiceSettings.Current = ServiceSettings.Defaults with
        {
            StorePageUrl = "https://store.example/app?id=",
            ApplicationId = "org.example.blade",
            FanpageUrl = "http://social.example/blade",
            OtherGameUrl = "https://store.example/other",
        };
        try
        {
            Assert.True(UrlOpener.OpenStorePage());
            Assert.True(UrlOpener.OpenFanpage());
            Assert.True(UrlOpener.OpenOtherGame());
        }
        finally
        {
            ServiceSettings.Current = ServiceSettings.Defaults;
        }
        // The store address is StorePageUrl with ApplicationId appended directly, which is why the
        // setting ends in "id=".
        Assert.Equal(["https://store.example/app?id=org.example.blade", "http://social.example/blade", "https://store.example/other"], recorder.Opened);
    }
}
