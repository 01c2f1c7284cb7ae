/*
 * Checks that the static PlatformServices can be moved to a temporary folder and have a service
 * replaced. Because that state is shared by the whole process, the class joins the StaticState
 * collection, whose tests xUnit does not run in parallel with one another, and resets the state
 * after each test.
 */
using Questbook.Platform;

namespace Questbook.Tests.Platform;

[Collection(StaticState.Name)]
public sealed class PlatformServicesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        PlatformServices.Reset();
        folder.Dispose();
    }

    [Fact]
    public async Task A_test_folder_and_a_replaced_service_take_the_place_of_the_defaults()
    {
        var services = PlatformServices.UseFolder(folder.Path);
        Assert.Equal(folder.Path, PlatformServices.Runtime.PersistentDataPath);
        await PlatformServices.Documents.Document("Information/DataVersionV3").SetAsync(new Dictionary<string, object?> { ["AppVersion"] = 1 });
        Assert.True(File.Exists(Path.Combine(folder.Path, "Cloud", "cloud.db")));

        var clipboard = new InMemoryClipboard();
        services.Runtime.Clipboard = clipboard;
        // Set through the returned services and used through the static property, so both must
        // lead to the same runtime object.
        PlatformServices.Runtime.Clipboard.SetText("玩家");
        Assert.Equal("玩家", clipboard.GetText());

        Log.Info("written to the test folder");
        Assert.Contains("written to the test folder", File.ReadAllText(Path.Combine(folder.Path, "questbook.log")));
    }
}
