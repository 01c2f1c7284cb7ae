/*
 * Checks how PlatformSettingsLoader builds settings in layers: built-in defaults, then the
 * settings file in the base folder, then environment variables, with the later layer winning.
 * Values that cannot be read leave the earlier layer in force. The remaining tests follow the
 * finished settings into PlatformServiceSet and check where SeedFolderLocator looks for seed data.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

public sealed class PlatformSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The environment is passed in as a dictionary, empty when omitted, so variables set on the
    /// machine cannot change a result.
    /// </summary>
    private PlatformSettings Load(Dictionary<string, string>? environment = null) =>
        PlatformSettingsLoader.Load(folder.Path, environment ?? []);

    [Fact]
    public void Defaults_without_file_or_environment()
    {
        var settings = Load();
        Assert.Equal((RuntimePlatform.Android, "0.8.1", false, false, false),
            (settings.Platform, settings.Version, settings.ForceOffline, settings.FailReadiness, settings.BannerOff));
        Assert.Equal(Path.Combine(folder.Path, "Cloud", "cloud.db"), settings.CloudDatabasePath);
        Assert.Equal(Path.Combine(folder.Path, "Cloud", "Storage"), settings.StorageFolder);
        Assert.Empty(settings.Links);
    }

    [Fact]
    public void The_file_overrides_defaults_and_the_environment_overrides_the_file()
    {
        // The text holds a comment and trailing commas, which strict JSON parsing rejects. A
        // loader that did not permit them would treat this file as broken and keep the defaults.
        folder.Write(PlatformSettings.FileName, """
            {
              // comments are allowed
              "Platform": "WindowsPlayer",
              "Version": "0.9.0",
              "BannerOff": true,
              "StorageFolder": "elsewhere",
              "Links": { "Discord": "https://example.com/chat", "Odds": "https://example.com/odds" },
            }
            """);
        var fromFile = Load();
        Assert.Equal((RuntimePlatform.WindowsPlayer, "0.9.0", true), (fromFile.Platform, fromFile.Version, fromFile.BannerOff));
        // A relative StorageFolder is resolved against the base folder, not the current directory.
        Assert.Equal(Path.Combine(folder.Path, "elsewhere"), fromFile.StorageFolder);
        Assert.Equal("https://example.com/odds", fromFile.GetLink("Odds"));

        // The settings file is still in place, so these values compete with it. The platform name
        // matches in any case, "1" and "yes" both switch on, and "false" has to undo the BannerOff
        // that the file set to true.
        var overridden = Load(new()
        {
            ["QUESTBOOK_PLATFORM"] = "iphoneplayer",
            ["QUESTBOOK_OFFLINE"] = "1",
            ["QUESTBOOK_FAIL_READINESS"] = "yes",
            ["QUESTBOOK_BANNER_OFF"] = "false",
            ["QUESTBOOK_VERSION"] = "1.0.0",
            ["QUESTBOOK_SEED"] = "none",
            ["QUESTBOOK_LINK_Odds"] = "https://example.org/new-odds",
        });
        Assert.Equal((RuntimePlatform.IPhonePlayer, true, true, false, "1.0.0"),
            (overridden.Platform, overridden.ForceOffline, overridden.FailReadiness, overridden.BannerOff, overridden.Version));
        // The word "none" turns seeding off and gives null instead of a folder of that name.
        Assert.Null(overridden.SeedFolder);
        Assert.Equal("https://example.org/new-odds", overridden.GetLink("Odds"));
        // Links are overridden one by one: the variable replaced "Odds", and "Discord" keeps its
        // value from the file.
        Assert.Equal("https://example.com/chat", overridden.GetLink("Discord"));
    }

    /// <summary>
    /// "7" is the subtle case: Enum.TryParse accepts any number as an enum value, so the loader has
    /// to refuse digits itself for Android to remain.
    /// </summary>
    [Theory]
    [InlineData("QUESTBOOK_PLATFORM", "7")]
    [InlineData("QUESTBOOK_PLATFORM", "Linux")]
    [InlineData("QUESTBOOK_OFFLINE", "maybe")]
    public void Values_that_do_not_parse_keep_the_earlier_value(string variable, string value)
    {
        var settings = Load(new() { [variable] = value });
        Assert.Equal((RuntimePlatform.Android, false), (settings.Platform, settings.ForceOffline));
    }

    [Fact]
    public void A_broken_settings_file_is_ignored()
    {
        folder.Write(PlatformSettings.FileName, "{ not json");
        Assert.Equal("0.8.1", Load().Version);
    }

    [Fact]
    public async Task Switches_reach_the_services()
    {
        var settings = PlatformSettings.ForFolder(folder.Path) with { ForceOffline = true, FailReadiness = true };
        using var services = new PlatformServiceSet(settings);
        Assert.Equal(NetworkReachability.NotReachable, services.Runtime.InternetReachability);
        Assert.Equal(PlatformStatus.Unavailable, await services.Readiness.CheckAsync());

        // Uses a folder of its own because the first set is still open; both are disposed only
        // when the method ends.
        using var normal = new PlatformServiceSet(PlatformSettings.ForFolder(folder["other"]));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, normal.Runtime.InternetReachability);
        Assert.Equal(PlatformStatus.Available, await normal.Readiness.CheckAsync());
    }

    [Fact]
    public void The_seed_folder_is_found_beside_the_program_or_in_the_repository_above_it()
    {
        var program = folder["repo/src/bin"];
        Directory.CreateDirectory(program);
        Assert.Null(SeedFolderLocator.Find(program));

        // With this file in "repo", the search climbs from repo/src/bin and takes the data/cloud
        // folder beside it.
        folder.Write("repo/Questbook.slnx", "");
        Directory.CreateDirectory(folder["repo/data/cloud"]);
        Assert.Equal(folder["repo/data/cloud"], SeedFolderLocator.Find(program));

        // Both folders exist now, and the one beside the program must win over the one in the
        // repository.
        Directory.CreateDirectory(folder["repo/src/bin/data/cloud"]);
        Assert.Equal(folder["repo/src/bin/data/cloud"], SeedFolderLocator.Find(program));
    }
}
