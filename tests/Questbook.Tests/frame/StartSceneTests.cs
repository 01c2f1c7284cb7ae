/*
 * Tests the start scene, which either asks for consent or goes straight on to the main scene. The
 * existence of the local folder decides between the two, and Application.Platform decides which
 * main scene is loaded. Both have to be set up before loop.Load, and the change of scene shows
 * after a further Tick. The main scenes are empty stubs that record their names in the loaded
 * list.
 */
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class StartSceneTests : IDisposable
{
    private readonly StoreFixture store = new();
    private readonly FrameLoop loop = new();
    private readonly List<string> loaded = new();

    public StartSceneTests()
    {
        loop.Scenes.Register(StartScene.Name, StartScene.Build);
        // Each pass of the loop has its own name variable, so each builder records the scene it
        // was registered for.
        foreach (var name in new[] { "Android", "PC" })
            loop.Scenes.Register(name, () => { loaded.Add(name); return new Scene(name); });
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Looked up through the current scene each time, so it must not be used for start pages once a
    /// main scene has replaced the start scene.
    /// </summary>
    private Node Canvas => loop.Scenes.Current!.GetChild(0);

    private Node Page(string name) => Canvas.FindByName(name)!;

    private Button Btn(string name) => (Button)Canvas.FindByName(name)!;

    [Fact]
    public void First_run_shows_consent_and_accept_loads_the_main_scene()
    {
        loop.Load(StartScene.Name);
        Assert.False(Page("StartPanel").ActiveSelf);
        Assert.True(Page("InitPanel").ActiveSelf);
        // The string must match the node's name letter for letter, spelling included, or the
        // lookup gives null.
        Btn("AccpetBtn").Click();
        loop.Tick();
        Assert.Equal(new[] { "Android" }, loaded);
    }

    [Fact]
    public void Returning_user_skips_consent()
    {
        // The folder is empty: its existence alone counts as earlier consent, with no settings
        // file needed.
        Directory.CreateDirectory(store.LocalFile);
        loop.Load(StartScene.Name);
        loop.Tick();
        Assert.Equal(new[] { "Android" }, loaded);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "Android")]
    [InlineData(RuntimePlatform.WindowsEditor, "Android")]
    [InlineData(RuntimePlatform.IPhonePlayer, "Android")]
    [InlineData(RuntimePlatform.OSXPlayer, "Android")]
    [InlineData(RuntimePlatform.WindowsPlayer, "PC")]
    [InlineData(RuntimePlatform.Other, null)]
    public void The_main_scene_follows_the_platform(RuntimePlatform platform, string? scene)
    {
        Application.Platform = platform;
        Directory.CreateDirectory(store.LocalFile);
        loop.Load(StartScene.Name);
        loop.Tick();
        // On a platform without a main scene, nothing is loaded and the start scene stays current,
        // hence the empty list and the fallback name.
        Assert.Equal(scene is null ? Array.Empty<string>() : new[] { scene }, loaded);
        Assert.Equal(scene ?? StartScene.Name, loop.Scenes.Current!.Name);
    }

    [Fact]
    public void Policy_pages_open_over_consent_and_return_to_it()
    {
        loop.Load(StartScene.Name);
        Btn("PrivacyBtn").Click();
        Assert.True(Page("PrivacyPanel").ActiveSelf);
        Assert.True(Page("InitPanel").ActiveSelf);
        // Searched below its own page, so a ReturnBtn of another page cannot be picked up instead.
        var privacyReturn = (Button)Page("PrivacyPanel").FindByName("ReturnBtn")!;
        privacyReturn.Click();
        Assert.False(Page("PrivacyPanel").ActiveSelf);
        // With the policy page closed, the back key reaches the consent page, which must stay
        // open.
        loop.Tick(new FrameInput { BackReleased = true });
        Assert.True(Page("InitPanel").ActiveSelf);
        Btn("UsageBtn").Click();
        Assert.True(Page("UsagePanel").ActiveSelf);
    }

    [Fact]
    public void Cancel_quits()
    {
        loop.Load(StartScene.Name);
        Btn("CancelBtn").Click();
        // Cancelling only raises a static flag here, so the test process itself keeps running.
        Assert.True(Application.QuitWasRequested);
    }
}
