using Questbook.Account;
using Questbook.Calculators;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Tests.StarForce;

/// <summary>A draw that plays back the outcomes a test gives it, and records what it was asked.</summary>
public sealed class ScriptedDraw : IStarForceDraw
{
    private readonly Queue<StarForceOutcome> outcomes = new();

    public List<(int Star, bool Protect)> Calls { get; } = new();

    public ScriptedDraw Then(params StarForceOutcome[] next)
    {
        foreach (var o in next) outcomes.Enqueue(o);
        return this;
    }

    public ScriptedDraw Repeat(StarForceOutcome outcome, int times) => Then(Enumerable.Repeat(outcome, times).ToArray());

    public StarForceOutcome Draw(int star, bool protect)
    {
        Calls.Add((star, protect));
        return outcomes.Count > 0 ? outcomes.Dequeue() : throw new InvalidOperationException($"no outcome scripted for a try at {star}");
    }
}

/// <summary>
/// The simulator page on the embedded services in a temporary data folder, in a small scene of
/// its own beside a stand-in hub page, with a scripted draw and a fixed clock.
/// </summary>
public sealed class StarForceFixture : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 26, 15, 4, 0);
    public const string EmptyBoard = """{"list":[]}""";

    private readonly Func<DateTime> previousClock = Time.LocalNow;

    public StarForceFixture(bool seedBoards = true)
    {
        Root = Path.Combine(Path.GetTempPath(), "questbook-starforce-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Seed = Path.Combine(Root, "seed");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Seed);
        if (seedBoards)
            foreach (var board in new[] { "RankZero", "RankSeventeen", "RankTwenty" })
                WriteSeed($"tree/{board}.json", EmptyBoard);
        Application.Reset();
        GameDataManager.ResetAllForTests();
        Application.PersistentDataPath = Data;
        Time.LocalNow = () => Now;
        Services = PlatformServices.UseFolder(Data, Seed);
        Gate = new GatedTree(Services.Tree);
        Services.Tree = Gate;
        Loop = new FrameLoop();
        Loop.Error += e => Errors.Add(e);
        Loop.Scenes.Register("StarForce", Build);
        Loop.Load("StarForce");
    }

    public string Root { get; }

    public string Data { get; }

    public string Seed { get; }

    public PlatformServiceSet Services { get; }

    public FrameLoop Loop { get; }

    public List<Exception> Errors { get; } = new();

    public Scene Scene { get; private set; } = null!;

    public Panel Hub { get; private set; } = null!;

    public CalEquipStarManage Page { get; private set; } = null!;

    public ScriptedDraw Draw { get; private set; } = null!;

    /// <summary>The tree the page uses, with hooks to hold or fail its calls.</summary>
    public GatedTree Gate { get; }

    /// <summary>The store itself, for the test's own reads and writes.</summary>
    public IRealtimeDatabase Tree => Gate.Inner;

    private readonly List<CalEquipStarManage> pages = new();
    private Canvas calCanvas = null!;

    private Scene Build()
    {
        Scene = new Scene("StarForce");
        calCanvas = Scene.Add(new Canvas("CalCanvas"));
        Hub = calCanvas.Add(new Panel("CalBasicPanel"));
        Draw = new ScriptedDraw();
        Page = AddPage(Draw);
        return Scene;
    }

    /// <summary>Another simulator page in the same layer: a second device of the same account.</summary>
    public CalEquipStarManage AddPage(IStarForceDraw draw)
    {
        var page = new CalEquipStarManage { CalBasicPanel = Hub, LastPanel = Hub, Draw = draw };
        page.Page.SetActive(false);
        Frame(() => calCanvas.AddChild(page.Page));
        pages.Add(page);
        return page;
    }

    public void WriteSeed(string relative, string content)
    {
        var path = Path.Combine(Seed, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    /// <summary>Runs page code as a button handler would: on the frame thread, with its context.</summary>
    public void Frame(Action action) => Loop.RunOnFrameThread(action);

    /// <summary>Ticks until the page's store work is done and nothing waits for the frame thread.</summary>
    public void Settle()
    {
        Assert.True(Loop.RunUntil(() => pages.All(p => p.PendingStoreWork.IsCompleted) && !Loop.Context.HasPending), "the store work did not finish");
        Loop.Tick();
        Assert.Empty(Errors);
    }

    public async Task<AuthUser> SignUp(string email, string? userName = "小楓")
    {
        var user = await PlatformServices.Auth.CreateUserWithEmailAndPasswordAsync(email, "correct horse battery");
        SignedIn(user, userName);
        return user;
    }

    public void SignedIn(AuthUser? user, string? userName = "小楓")
    {
        GameDataManager.SignedInUser = user;
        GameDataManager.IsSignedIn = user is not null;
        GameDataManager.CurrentUserData = new UserTemplate { UserName = user is null ? null : userName };
    }

    /// <summary>A phone account signed in through the embedded SMS flow.</summary>
    public async Task<AuthUser> SignInByPhone(string number, string? userName = "手機玩家")
    {
        var auth = PlatformServices.Auth;
        var sent = new TaskCompletionSource<string>();
        auth.PhoneProvider.VerifyPhoneNumber(number, IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs, null,
            _ => { }, error => sent.SetException(new InvalidOperationException(error)), (id, _) => sent.SetResult(id), _ => { });
        var id = await sent.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var line = File.ReadAllLines(Services.Settings.OutboxFile).Last(l => l.Contains(" SMS to ", StringComparison.Ordinal));
        var user = await auth.SignInWithCredentialAsync(auth.PhoneProvider.GetCredential(id, line[^6..]));
        SignedIn(user, userName);
        return user;
    }

    /// <summary>Shows the page as the hub does and waits for its totals.</summary>
    public void Open(CalEquipStarManage? page = null, bool settle = true)
    {
        Frame(() =>
        {
            Hub.SetActive(false);
            (page ?? Page).Page.SetActive(true);
        });
        if (settle) Settle();
    }

    /// <summary>Leaves through the return button and waits for the writes.</summary>
    public void Leave(CalEquipStarManage? page = null, bool settle = true)
    {
        Click((page ?? Page).EquipStarReturnBtn);
        if (settle) Settle();
    }

    public void Click(Button button)
    {
        Frame(() => Assert.True(button.Click(), button.Name + " did not take the click"));
    }

    /// <summary>Tries with scripted outcomes, one click each.</summary>
    public void Tries(params StarForceOutcome[] outcomes)
    {
        Draw.Then(outcomes);
        foreach (var _ in outcomes) Click(Page.ClickStarBtn);
    }

    /// <summary>A number of tries that change no star (failures at star 0).</summary>
    public void Failures(int count, CalEquipStarManage? page = null)
    {
        page ??= Page;
        var draw = (ScriptedDraw)page.Draw;
        draw.Repeat(StarForceOutcome.Failure, count);
        for (var i = 0; i < count; i++) Click(page.ClickStarBtn);
    }

    public string? Node(string path) => Tree.GetValueAsync(path).GetAwaiter().GetResult().Value;

    public void SetNode(string path, string? value) => Tree.SetValueAsync(path, value).GetAwaiter().GetResult();

    public UserData StoredTotals(string key)
    {
        Assert.True(StarForceJson.TryRead(Node("User/" + key), out UserData? record), "no totals stored under " + key);
        return record;
    }

    public string[] Counters() =>
    [
        Page.CurrentTryText.Value, Page.CurrentCostText.Value, Page.TotalTryText.Value,
        Page.TotalCostText.Value, Page.TotalDestroyText.Value, Page.HighestStarText.Value,
    ];

    public void Dispose()
    {
        Time.LocalNow = previousClock;
        Frame(() => Page.Page.SetActive(false));
        PlatformServices.Reset();
        GameDataManager.ResetAllForTests();
        Application.Reset();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>
/// The embedded tree with hooks a test can hold or fail each call on, by path, and a count of
/// the calls that reached it.
/// </summary>
public sealed class GatedTree(IRealtimeDatabase inner) : IRealtimeDatabase
{
    private int calls;

    public IRealtimeDatabase Inner { get; } = inner;

    public int Calls => Volatile.Read(ref calls);

    /// <summary>Awaited before a read reaches the store; it may throw to fail the read.</summary>
    public Func<string, Task>? BeforeRead { get; set; }

    /// <summary>Awaited before a write or a transaction reaches the store; it may throw to fail it.</summary>
    public Func<string, Task>? BeforeWrite { get; set; }

    public async Task<TreeSnapshot> GetValueAsync(string path)
    {
        Interlocked.Increment(ref calls);
        if (BeforeRead is { } hook) await hook(path);
        return await Inner.GetValueAsync(path);
    }

    public async Task SetValueAsync(string path, string? value)
    {
        Interlocked.Increment(ref calls);
        if (BeforeWrite is { } hook) await hook(path);
        await Inner.SetValueAsync(path, value);
    }

    public async Task<TreeTransactionResult> RunTransactionAsync(string path, Func<string?, string?> update)
    {
        Interlocked.Increment(ref calls);
        if (BeforeWrite is { } hook) await hook(path);
        return await Inner.RunTransactionAsync(path, update);
    }

    public static Task Unavailable() =>
        Task.FromException(new TreeDatabaseException(TreeErrorCode.Unavailable, "the store is away"));
}
