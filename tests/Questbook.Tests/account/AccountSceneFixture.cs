using Microsoft.Extensions.Time.Testing;
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Tests.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Account;

/// <summary>
/// The main scene over embedded services whose sign-in runs on a fake clock and whose document
/// store can be made to fail or to hold its reads back. Start it, then drive the account pages.
/// </summary>
public sealed class AccountSceneFixture : IDisposable
{
    private CloudDatabase? database;

    public MainSceneFixture App { get; } = new();

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 26, 4, 0, 0, TimeSpan.Zero));

    public FaultyDocumentStore Documents { get; private set; } = null!;

    public EmbeddedAuthService Auth { get; private set; } = null!;

    public PlatformServiceSet Services { get; private set; } = null!;

    public FrameLoop Loop { get; private set; } = null!;

    public MainScene.Parts Scene { get; private set; } = null!;

    public SettingLayer Settings => Scene.Settings;

    public PersonalLayer Personal => Scene.PersonalLayer;

    public LoginManage Login => Settings.Login;

    /// <summary>Starts the program on the main scene, as a new run, and waits for its start-up and refresh.</summary>
    public void Start()
    {
        var settings = PlatformSettings.ForFolder(App.Data, App.Seed);
        Services = new PlatformServiceSet(settings);
        database?.Dispose();
        database = new CloudDatabase(Path.Combine(App.Root, "accounts.db"));
        Documents = new FaultyDocumentStore(new SqliteDocumentStore(database, App.Seed));
        Services.Documents = Documents;
        Auth = new EmbeddedAuthService(database, settings.AuthSessionFile, new Outbox(settings.OutboxFile), Clock);
        Services.Auth = Auth;
        Application.Reset();
        GameDataManager.ResetAllForTests();
        Loop = QuestbookProgram.Create(Services);
        Loop.Scenes.Register(MainScene.Name, () => MainScene.BuildParts().Scene);
        Loop.Load(MainScene.Name, new FrameInput());
        Scene = MainScene.Last!;
        Assert.True(Loop.RunUntil(() => Scene.MainCanvas.ActiveSelf && Scene.Manager.StartupTask.IsCompleted), "start-up did not finish");
        Assert.True(Loop.RunUntil(() => Scene.Menu.RefreshTask.IsCompleted), "the refresh did not finish");
    }

    /// <summary>Presses a button as the window does, inside a frame, so that what it awaits resumes in the frames.</summary>
    public void Press(Button button) => Loop.RunOnFrameThread(() => Assert.True(button.Click(), button.Name + " did not act"));

    public void Tick(float seconds = 1f / 60f, bool back = false) =>
        Loop.Tick(new FrameInput { DeltaTime = seconds, BackReleased = back });

    public bool RunUntil(Func<bool> condition, int frames = 2000) => Loop.RunUntil(condition, frames);

    /// <summary>Creates an e-mail account and waits until its records have loaded.</summary>
    public async Task<AuthUser> SignUp(string email, string password = "correct horse battery")
    {
        var user = await Auth.CreateUserWithEmailAndPasswordAsync(email, password);
        WaitForRecords(user);
        return user;
    }

    /// <summary>Signs in by phone with the code from the outbox, as a user would, and waits for the records.</summary>
    public async Task<AuthUser> PhoneSignIn(string number = "+886912345678")
    {
        var sent = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        Auth.PhoneProvider.VerifyPhoneNumber(number, IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs, null,
            _ => { }, e => sent.TrySetException(new InvalidOperationException(e)), (id, _) => sent.TrySetResult(id), _ => { });
        var id = await sent.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var code = SentCodes().Last(c => c.Number == number).Code;
        var user = await Auth.SignInWithCredentialAsync(Auth.PhoneProvider.GetCredential(id, code));
        // The next code for this number may go out at once.
        Clock.Advance(EmbeddedPhoneAuthProvider.ResendInterval);
        WaitForRecords(user);
        return user;
    }

    /// <summary>Runs frames until the records of <paramref name="user"/> (null: signed out) have loaded.</summary>
    public void WaitForRecords(AuthUser? user) =>
        Assert.True(RunUntil(() => ReferenceEquals(GameDataManager.UserLoad.User, user) && GameDataManager.UserLoad.Load.IsCompleted),
            "the user's records did not load");

    /// <summary>Runs frames until a message is queued or shown (answers from worker threads).</summary>
    public void WaitForMessage() =>
        Assert.True(RunUntil(() => GameDataManager.ErrorDic.Count > 0 || Scene.Manager.OpenPopups.Count > 0), "no message came");

    /// <summary>The texts of the pop-ups now open, oldest first; closes them.</summary>
    public string[] TakePopups()
    {
        Tick();
        var manager = Scene.Manager;
        var texts = manager.OpenPopups.Select(p => p.GetChild(0).Find<Text>().First().Value).ToArray();
        foreach (var pop in manager.OpenPopups.ToArray()) manager.DestroyErrPop(pop, 0, false);
        return texts;
    }

    /// <summary>The SMS codes written to the outbox, oldest first, with the number each went to.</summary>
    public (string Number, string Code)[] SentCodes()
    {
        var file = Services.Settings.OutboxFile;
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file)
            .Where(l => l.Contains(" SMS to ", StringComparison.Ordinal))
            .Select(l =>
            {
                var to = l[(l.IndexOf(" SMS to ", StringComparison.Ordinal) + 8)..];
                return (to[..to.IndexOf(':')], l[^6..]);
            }).ToArray();
    }

    /// <summary>The names of the settings layer's pages now shown.</summary>
    public string[] ShownSettingsPages() =>
        Settings.SettingCanvas.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    public void Dispose()
    {
        Documents?.Release();
        PlatformServices.Reset();
        database?.Dispose();
        App.Dispose();
    }
}

/// <summary>
/// A document store that passes everything on, except the operations told to fail (as the
/// service's Unavailable) and the reads held back until <see cref="Release"/>.
/// </summary>
public sealed class FaultyDocumentStore(IDocumentStore inner) : IDocumentStore
{
    private TaskCompletionSource gate = CompletedGate();
    private int pendingReads;

    /// <summary>Names of the operations that fail: "Set", "Update", "Get", "GetAll", "Create", "UpdateFields".</summary>
    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public IDocumentStore Inner => inner;

    public int PendingReads => Volatile.Read(ref pendingReads);

    /// <summary>From now on reads wait until <see cref="Release"/>.</summary>
    public void HoldReads() => gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => gate.TrySetResult();

    private static TaskCompletionSource CompletedGate()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }

    private void Check(string operation)
    {
        if (Failing.Contains(operation)) throw new DocumentStoreException(DocumentErrorCode.Unavailable, "The test store refuses " + operation);
    }

    public async Task SetAsync(string collectionPath, string documentId, object data)
    {
        await Task.Yield();
        Check("Set");
        await inner.SetAsync(collectionPath, documentId, data);
    }

    public async Task UpdateAsync(string collectionPath, string documentId, string field, object? value)
    {
        await Task.Yield();
        Check("Update");
        await inner.UpdateAsync(collectionPath, documentId, field, value);
    }

    public async Task<DocumentSnapshot> GetAsync(string collectionPath, string documentId)
    {
        Interlocked.Increment(ref pendingReads);
        try
        {
            await gate.Task;
            Check("Get");
            return await inner.GetAsync(collectionPath, documentId);
        }
        finally
        {
            Interlocked.Decrement(ref pendingReads);
        }
    }

    public async Task<long> CreateAsync(string collectionPath, string documentId, object data)
    {
        await Task.Yield();
        Check("Create");
        return await inner.CreateAsync(collectionPath, documentId, data);
    }

    /// <summary>Runs once before the next guarded update goes through (another device writing in between).</summary>
    public Func<Task>? BeforeNextUpdate { get; set; }

    public async Task<long> UpdateFieldsAsync(string collectionPath, string documentId, IReadOnlyDictionary<string, object?> fields, long expectedRevision)
    {
        await Task.Yield();
        if (BeforeNextUpdate is { } before)
        {
            BeforeNextUpdate = null;
            await before();
        }
        Check("UpdateFields");
        return await inner.UpdateFieldsAsync(collectionPath, documentId, fields, expectedRevision);
    }

    public async Task<IReadOnlyList<DocumentSnapshot>> GetAllAsync(string collectionPath)
    {
        await gate.Task;
        Check("GetAll");
        return await inner.GetAllAsync(collectionPath);
    }
}

/// <summary>A phone provider that records what it is asked and answers only when the test says so.</summary>
public sealed class ScriptedPhoneProvider : IPhoneAuthProvider
{
    public sealed record Request(string Number, Action<AuthCredential> Completed, Action<string> Failed,
        Action<string, PhoneResendToken> CodeSent, Action<string> TimedOut);

    public List<Request> Requests { get; } = new();

    public IPhoneAuthProvider? Inner { get; init; }

    public void VerifyPhoneNumber(string phoneNumber, uint autoRetrievalTimeoutMs, PhoneResendToken? resendToken,
        Action<AuthCredential> verificationCompleted, Action<string> verificationFailed,
        Action<string, PhoneResendToken> codeSent, Action<string> codeAutoRetrievalTimedOut)
    {
        Assert.Equal(IPhoneAuthProvider.DefaultAutoRetrievalTimeoutMs, autoRetrievalTimeoutMs);
        Requests.Add(new Request(phoneNumber, verificationCompleted, verificationFailed, codeSent, codeAutoRetrievalTimedOut));
    }

    public AuthCredential GetCredential(string verificationId, string code) =>
        (Inner ?? throw new InvalidOperationException("no inner provider")).GetCredential(verificationId, code);
}
