/*
 * Checks how ServiceSettings reads its JSON file and when it falls back to Defaults. LoadText
 * loads a temporary file and returns the settings with the log entries, so the tests built on it
 * judge both the values and the warnings. A file whose root is not a readable object gives
 * Defaults as a whole, while a bad field loses only its own value. The last two tests use
 * LoadFromDataFolder, which also sets Current and can name the application on Device.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Ads;

[Collection(WorldCollection.Name)]
public sealed class ServiceSettingsTests
{
    private static (ServiceSettings Settings, IReadOnlyList<LogEntry> Log) LoadText(string? text)
    {
        EngineServices.ResetAll();
        using var dir = new TempDirectory();
        string path = dir.File(ServiceSettings.FILE_NAME);
        // Null leaves the file missing, while an empty string writes an empty file; the two are
        // different cases with different log lines.
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
        // Capturing starts just before Load, so the entries hold only what Load itself logs.
        using var capture = new LogCapture();
        ServiceSettings settings = ServiceSettings.Load(path);
        // Callers read the entries after the capture has been disposed, so the list must stay
        // readable then.
        return (settings, capture.Entries);
    }

    [Fact]
    public void A_missing_file_gives_the_built_in_settings_with_one_line()
    {
        (ServiceSettings settings, IReadOnlyList<LogEntry> log) = LoadText(null);
        Assert.Same(ServiceSettings.Defaults, settings);
        Assert.Single(log);
    }

    /// <summary>
    /// Valid JSON is not enough: an array, null or a bare string parses, but its root is not an
    /// object, so it counts as corrupt just like cut-off text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"rewardValue\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\"rewardValue\"")]
    [InlineData("\u0000\u0001binary")]
    public void A_corrupt_file_gives_the_built_in_settings_with_one_warning(string text)
    {
        (ServiceSettings settings, IReadOnlyList<LogEntry> log) = LoadText(text);
        Assert.Same(ServiceSettings.Defaults, settings);
        LogEntry line = Assert.Single(log);
        Assert.Equal(LogLevel.Warning, line.Level);
    }

    [Fact]
    public void Every_field_of_a_good_file_is_read()
    {
        (ServiceSettings s, IReadOnlyList<LogEntry> log) = LoadText("""
            {
              "storePageUrl": "https://store.example/app?id=",
              "fanpageUrl": "https://social.example/ashblade",
              "otherGameUrl": "http://store.example/other",
              "connectivityTestUrl": "http://127.0.0.1:9/",
              "connectivityTimeoutSeconds": 1.5,
              "applicationId": "org.example.blade",
              "bannerId": "ca-app-pub-1/2",
              "fullAdsId": "full-1",
              "rewardAdsId": "video_1",
              "rewardValue": 250,
              "adLoad": "Random",
              "adLoadSuccessChance": 0.25,
              "adLoadSeconds": 2,
              "bannerLoadSeconds": 0.5,
              "someFutureField": true
            }
            """);
        // The unknown field someFutureField is ignored without a warning, so a file with extra
        // fields still loads quietly.
        Assert.Empty(log);
        // The link is the store page with the application id appended, which is why storePageUrl
        // ends in "id=".
        Assert.Equal("https://store.example/app?id=org.example.blade", s.StorePageOfThisGame);
        Assert.Equal("https://social.example/ashblade", s.FanpageUrl);
        Assert.Equal("http://store.example/other", s.OtherGameUrl);
        Assert.Equal("http://127.0.0.1:9/", s.ConnectivityTestUrl);
        Assert.Equal(1.5f, s.ConnectivityTimeoutSeconds);
        Assert.Equal(("ca-app-pub-1/2", "full-1", "video_1"), (s.BannerId, s.FullAdsId, s.RewardAdsId));
        Assert.Equal(250, s.RewardValue);
        Assert.Equal(AdLoadBehaviour.Random, s.AdLoad);
        Assert.Equal((0.25f, 2f, 0.5f), (s.AdLoadSuccessChance, s.AdLoadSeconds, s.BannerLoadSeconds));
    }

    /// <summary>
    /// Each row pairs a bad field with the name its warning must quote. The rows cover wrong types,
    /// values out of range and texts that are malformed or too long. For example, 1e12 is more than
    /// an int can hold, 2.5 is no whole number, and 1e308 is beyond a float.
    /// </summary>
    public static TheoryData<string, string> BadFields() => new()
    {
        { "\"rewardValue\": \"lots\"", "rewardValue" },
        { "\"rewardValue\": 1e12", "rewardValue" },
        { "\"rewardValue\": 2.5", "rewardValue" },
        { "\"rewardValue\": -5", "rewardValue" },
        { "\"adLoadSeconds\": 1e308", "adLoadSeconds" },
        { "\"adLoadSeconds\": -1", "adLoadSeconds" },
        { "\"adLoadSuccessChance\": 2", "adLoadSuccessChance" },
        { "\"connectivityTimeoutSeconds\": 0", "connectivityTimeoutSeconds" },
        { "\"adLoad\": \"sometimes\"", "adLoad" },
        { "\"adLoad\": 1", "adLoad" },
        { "\"storePageUrl\": \"javascript:alert(1)\"", "storePageUrl" },
        { "\"fanpageUrl\": 42", "fanpageUrl" },
        { "\"otherGameUrl\": \"file:///etc/passwd\"", "otherGameUrl" },
        { "\"connectivityTestUrl\": \"https://a.example/ b\"", "connectivityTestUrl" },
        { "\"connectivityTestUrl\": \"https://a.example/" + new string('x', 3000) + "\"", "connectivityTestUrl" },
        { "\"bannerId\": \"\"", "bannerId" },
        { "\"fullAdsId\": \"two words\"", "fullAdsId" },
        { "\"rewardAdsId\": null", "rewardAdsId" },
        { "\"applicationId\": \"" + new string('a', 300) + "\"", "applicationId" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_keeps_its_default_with_one_warning_and_the_rest_of_the_file_still_counts(string field, string name)
    {
        (ServiceSettings settings, IReadOnlyList<LogEntry> log) = LoadText("{ \"fanpageUrl\": \"https://kept.example/\", \"rewardValue\": 7, " + field + " }");

        LogEntry line = Assert.Single(log);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The quotes belong to the match: without them a warning about "adLoadSeconds" would also
        // pass for "adLoad".
        Assert.Contains("\"" + name + "\"", line.Message, StringComparison.Ordinal);
        // In the fanpageUrl and rewardValue rows the name stands twice in the file, first good and
        // then bad. The later one decides and gives the default, so 7 followed by -5 yields the
        // default reward, not 7.
        ServiceSettings expected = ServiceSettings.Defaults with
        {
            FanpageUrl = name == "fanpageUrl" ? ServiceSettings.Defaults.FanpageUrl : "https://kept.example/",
            RewardValue = name == "rewardValue" ? ServiceSettings.Defaults.RewardValue : 7,
        };
        // Record equality compares the whole settings object, so a bad field that disturbed any
        // other value would fail here.
        Assert.Equal(expected, settings);
    }

    [Fact]
    public void Loading_from_the_data_folder_makes_the_settings_current_and_names_the_application()
    {
        EngineServices.ResetAll();
        using var dir = new TempDirectory();
        // The folder must be set before loading, because LoadFromDataFolder looks for the file
        // there.
        Application.DataPath = dir.Path;
        File.WriteAllText(dir.File(ServiceSettings.FILE_NAME), "{ \"applicationId\": \"org.example.blade\", \"rewardValue\": 9 }");

        ServiceSettings.LoadFromDataFolder();

        Assert.Equal(9, ServiceSettings.Current.RewardValue);
        Assert.Equal("org.example.blade", Device.ApplicationIdentifier);
        // Current is static and outlives the test, so the defaults are put back for the tests that
        // follow.
        ServiceSettings.Current = ServiceSettings.Defaults;
    }

    /// <summary>
    /// Leaving the identifier out is normal and logs nothing, while an invalid one costs a warning;
    /// in both cases the host's name stays.
    /// </summary>
    [Theory]
    [InlineData("{ \"rewardValue\": 9 }", 0)]
    [InlineData("{ \"applicationId\": \"has spaces\" }", 1)]
    public void Without_a_usable_identifier_in_the_file_the_one_the_host_named_stays(string json, int warnings)
    {
        EngineServices.ResetAll();
        using var dir = new TempDirectory();
        Application.DataPath = dir.Path;
        // Set before loading, so that a load which overwrote or cleared the name would be noticed.
        Device.ApplicationIdentifier = "org.example.host";
        File.WriteAllText(dir.File(ServiceSettings.FILE_NAME), json);
        using var capture = new LogCapture();

        ServiceSettings.LoadFromDataFolder();

        Assert.Equal("org.example.host", Device.ApplicationIdentifier);
        // The store link must use the host's name too when the file supplies no usable identifier.
        Assert.Equal(ServiceSettings.DEFAULT_STORE_PAGE + "org.example.host", ServiceSettings.Current.StorePageOfThisGame);
        Assert.Equal(warnings, capture.Count(LogLevel.Warning));
        ServiceSettings.Current = ServiceSettings.Defaults;
    }
}
