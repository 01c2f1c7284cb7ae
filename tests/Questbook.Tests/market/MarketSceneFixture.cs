using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Market;

/// <summary>
/// The main scene over the embedded services and the market's back end, on a fake clock (local
/// time UTC+8), with every document write recorded; sign a user in and open the market page.
/// </summary>
public sealed class MarketSceneFixture : IDisposable
{
    /// <summary>The clocks' start: 2026-12-26 12:00 in UTC+8.</summary>
    public static readonly DateTimeOffset Start = new(2026, 12, 26, 4, 0, 0, TimeSpan.Zero);

    public static readonly TimeZoneInfo Taipei = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    public MainSceneFixture App { get; } = new();

    public FakeTimeProvider Clock { get; } = new(Start);

    public PlatformServiceSet Services { get; private set; } = null!;

    /// <summary>The store the program uses: the market's back end behind a recorder.</summary>
    public RecordingDocuments Documents { get; private set; } = null!;

    public FrameLoop Loop { get; private set; } = null!;

    public MainScene.Parts Scene { get; private set; } = null!;

    public MarketManage Market { get; private set; } = null!;

    public AuthUser User { get; private set; } = null!;

    public MarketSceneFixture() => Clock.SetLocalTimeZone(Taipei);

    /// <summary>Starts the program, signs in a new e-mail account and waits for the start-up.</summary>
    public async Task StartAsync(string email = "buyer@example.com")
    {
        Services = new PlatformServiceSet(PlatformSettings.ForFolder(App.Data, App.Seed)) { Clock = Clock };
        Documents = new RecordingDocuments(Services.Documents);
        Services.Documents = Documents;
        Application.Reset();
        GameDataManager.ResetAllForTests();
        Loop = QuestbookProgram.Create(Services);
        Loop.Scenes.Register(MainScene.Name, () => MainScene.BuildParts().Scene);
        Loop.Load(MainScene.Name, new FrameInput());
        Scene = MainScene.Last!;
        Assert.True(Loop.RunUntil(() => Scene.MainCanvas.ActiveSelf && Scene.Manager.StartupTask.IsCompleted), "start-up did not finish");
        Assert.True(Loop.RunUntil(() => Scene.Menu.RefreshTask.IsCompleted), "the refresh did not finish");
        User = await Services.Auth.CreateUserWithEmailAndPasswordAsync(email, "correct horse battery");
        Assert.True(Loop.RunUntil(() => ReferenceEquals(GameDataManager.SignedInUser, User)), "the sign-in did not arrive");
        Market = Scene.Scene.FindByName(MarketManage.PageName)!.GetBehaviour<MarketManage>()!;
    }

    /// <summary>Shows the market from the menu and waits for its first reads.</summary>
    public void Open()
    {
        Show();
        Assert.True(Market.Page.ActiveSelf, "the market did not open");
        WaitFor(() => Market.UserDataTask.IsCompleted && Market.MarketDataTask.IsCompleted);
    }

    /// <summary>The main menu's market code, as its market button sends it.</summary>
    public void Show() => Run(() => Scene.Menu.SwitchScreen(41));

    /// <summary>Presses a button inside a frame, so what it awaits resumes in the frames.</summary>
    public void Press(Button button) => Loop.RunOnFrameThread(() => Assert.True(button.Click(), button.Name + " did not act"));

    public void Run(Action action) => Loop.RunOnFrameThread(action);

    public void Tick(float seconds = 1f / 60f, bool back = false) =>
        Loop.Tick(new FrameInput { DeltaTime = seconds, BackReleased = back });

    public void WaitFor(Func<bool> condition, string what = "the page's work") =>
        Assert.True(Loop.RunUntil(condition, 3000, new FrameInput { DeltaTime = 0f }), what + " did not finish");

    /// <summary>Waits for the writes in flight and the frames that follow them.</summary>
    public void Settle()
    {
        WaitFor(() => Documents.Pending == 0);
        for (var i = 0; i < 3; i++) Loop.Tick(new FrameInput { DeltaTime = 0f });
    }

    /// <summary>A request of the signed-in user, written as the page would, straight to the back end.</summary>
    public Task Publish(string name, string description = "說明", long stampOffset = 0) =>
        Services.Documents.SetAsync(MarketDocuments.PostRequests, "2026122600" + (++stamps + stampOffset).ToString("D6"),
            MarketDocuments.PostRequest(User.UserId, description, 24, name, "100萬", "賣家", [true, false, false, false, false, false, false]));

    private int stamps;

    /// <summary>The keys of the messages shown since the last call; their pop-ups are closed.</summary>
    public int[] TakeMessages()
    {
        Tick(0f);
        var shown = Scene.Manager.KeyList.ToArray();
        foreach (var pop in Scene.Manager.OpenPopups.ToArray()) Scene.Manager.DestroyErrPop(pop, 0, false);
        return shown;
    }

    public void Dispose()
    {
        PlatformServices.Reset();
        App.Dispose();
    }
}

/// <summary>A document store that records every write it passes on and counts the ones in flight.</summary>
public sealed class RecordingDocuments(IDocumentStore inner) : IDocumentStore
{
    private int pending;

    public ConcurrentQueue<(string Collection, string Id, object Data)> Writes { get; } = new();

    /// <summary>Reads of the posts fail while set.</summary>
    public volatile bool FailPostReads;

    public int Pending => Volatile.Read(ref pending);

    public IEnumerable<(string Collection, string Id, object Data)> WritesTo(string collection) =>
        Writes.Where(w => w.Collection == collection);

    public Task SetAsync(string collectionPath, string documentId, object data) =>
        Recorded(collectionPath, documentId, data, () => inner.SetAsync(collectionPath, documentId, data));

    public async Task<long> CreateAsync(string collectionPath, string documentId, object data)
    {
        long revision = 0;
        await Recorded(collectionPath, documentId, data, async () => revision = await inner.CreateAsync(collectionPath, documentId, data));
        return revision;
    }

    public Task<long> UpdateFieldsAsync(string collectionPath, string documentId, IReadOnlyDictionary<string, object?> fields, long expectedRevision) =>
        inner.UpdateFieldsAsync(collectionPath, documentId, fields, expectedRevision);

    private async Task Recorded(string collectionPath, string documentId, object data, Func<Task> write)
    {
        Writes.Enqueue((collectionPath, documentId, data));
        Interlocked.Increment(ref pending);
        try
        {
            await write();
        }
        finally
        {
            Interlocked.Decrement(ref pending);
        }
    }

    public Task UpdateAsync(string collectionPath, string documentId, string field, object? value) =>
        inner.UpdateAsync(collectionPath, documentId, field, value);

    /// <summary>The next read of a counters document answers "missing", as a read just before the back end wrote it would.</summary>
    public volatile bool MissCountersOnce;

    public Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId)
    {
        if (documentId == MarketDocuments.CountersDocument && MissCountersOnce)
        {
            MissCountersOnce = false;
            return Task.FromResult(new DocumentSnapshot(collectionPath, documentId, null));
        }
        return inner.GetAsync(collectionPath, documentId);
    }

    public Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath) =>
        FailPostReads && collectionPath == MarketDocuments.PostCollection
            ? Task.FromException<IReadOnlyList<DocumentSnapshot>>(new DocumentStoreException(DocumentErrorCode.Unavailable, "offline"))
            : inner.GetAllAsync(collectionPath);
}
