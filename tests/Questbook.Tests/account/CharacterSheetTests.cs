/*
 * Checks how a player's character sheet is totalled, copied, loaded, created, moved between
 * accounts and saved. SheetTotalsTests works on plain objects, while CharacterSheetTests starts a
 * full scene for each case and signs a user in so that the records load. Documents are seeded and
 * read through the inner store, which lies beneath the injected faults. The loaded state is
 * static, in CharacterSheet and GameDataManager, so a case must wait for the records of its own
 * user before it looks at them.
 */
using System.Text.Json;
using Questbook.Account;
using Questbook.Frame;
using Questbook.Platform;

namespace Questbook.Tests.Account;

public sealed class SheetTotalsTests
{
    [Fact]
    public void Totals_add_the_last_entries_only()
    {
        var characters = new[]
        {
            new JobDetails { Level = { 100, 250 }, PlayHour = { 10, 1200 } },
            new JobDetails { Level = { 180 }, PlayHour = { 30 } },
        };
        // The tuple holds level, spend and hours in that order: 250 + 180 = 430, 0 + 0 from the
        // default spend entries, and 1200 + 30 = 1230. Earlier entries are history and do not
        // count.
        Assert.Equal((430, 0, 1230), CharacterSheet.Totals(characters));
        Assert.Equal((0, 0, 0), CharacterSheet.Totals([]));
        // 32-bit sums, as the document stores them.
        Assert.Equal(int.MinValue, CharacterSheet.Totals([new JobDetails { Level = { int.MaxValue } }, new JobDetails { Level = { 1 } }]).TotalLevel);
    }

    [Fact]
    public void A_copy_holds_every_field_and_shares_nothing()
    {
        // These totals disagree with the list on purpose of the check: a copy must carry them over
        // as they are, not work them out again.
        var sheet = new CharTemplate { TotalLevel = 5, TotalPlayHour = 6, TotalSpend = 7 };
        // A collection initializer adds to the list the new record already has, so Spend becomes
        // [0, 0, 9] and VanishArc holds its default entry ahead of the one given here.
        sheet.JobDetails.Add(new JobDetails
        {
            NickName = "甲", Gender = 1, JobIndex = 804, JobTypeIndex = 4, JobNameString = "墨玄", Level = { 1, 2 }, EXP = { 0.5 },
            PlayHour = { 3 }, Spend = { 0, 9 }, TotalArc = 40, VanishArc = { new ARC(2, 3) }, EsferaArc = { new ARC(20, 1) },
        });
        var copy = CharacterSheet.Clone(sheet);
        Assert.Equal(JsonSerializer.Serialize(sheet, DocumentJson.Options), JsonSerializer.Serialize(copy, DocumentJson.Options));
        // The copy is changed at three depths: a list inside a character, an object inside such a
        // list, and the outer list. The source must keep one character, two levels and the default
        // region level of 1.
        copy.JobDetails[0].Level.Add(3);
        copy.JobDetails[0].VanishArc[0].Arc = 9;
        copy.JobDetails.Add(new JobDetails());
        Assert.Equal((1, 2, 1), (sheet.JobDetails.Count, sheet.JobDetails[0].Level.Count, sheet.JobDetails[0].VanishArc[0].Arc));
    }

    [Fact]
    public void A_new_character_has_the_new_record_values_and_a_document_lacking_fields_keeps_them()
    {
        var fresh = new JobDetails();
        Assert.Equal((0, 0, 0, 0), (fresh.Gender, fresh.JobIndex, fresh.JobTypeIndex, fresh.TotalArc));
        Assert.Equal([0], fresh.Spend);
        Assert.All(new[] { fresh.VanishArc, fresh.ChuChuArc, fresh.LacheleinArc, fresh.AracanaArc, fresh.MorassArc, fresh.EsferaArc },
            regions => Assert.Equal((1, 1, 1), (regions.Count, regions[0].Arc, regions[0].ArcExp)));
        // Pins the property names and their order, so adding, renaming or moving a property of
        // either record fails here.
        Assert.Equal(["NickName", "Gender", "JobIndex", "JobTypeIndex", "JobNameString", "Level", "EXP", "PlayHour", "Spend", "TotalArc",
            "VanishArc", "ChuChuArc", "LacheleinArc", "AracanaArc", "MorassArc", "EsferaArc"], typeof(JobDetails).GetProperties().Select(p => p.Name));
        Assert.Equal(["JobDetails", "TotalPlayHour", "TotalLevel", "TotalSpend"], typeof(CharTemplate).GetProperties().Select(p => p.Name));

        // Fields missing from the document keep what the constructor set, so Spend is still [0]
        // and the region still has its one entry, while lists that are present hold the document's
        // values.
        var partial = JsonSerializer.Deserialize<CharTemplate>("""{ "JobDetails": [ { "NickName": "舊", "EXP": [45.67], "Level": [7] } ] }""", DocumentJson.Options)!;
        var old = partial.JobDetails[0];
        Assert.Equal(("舊", 45.67, 7), (old.NickName, old.EXP[0], old.Level[0]));
        Assert.Equal([0], old.Spend);
        Assert.Equal(1, old.EsferaArc.Single().Arc);
        // The double must be written with the digits it was read from, without a rounding tail.
        Assert.Contains("45.67", JsonSerializer.Serialize(partial, DocumentJson.Options), StringComparison.Ordinal);
    }
}

/// <summary>
/// Shares a collection with the other scene tests so that they run in turn; they would otherwise
/// overwrite each other's static sheet and services.
/// </summary>
[Collection(StaticState.Name)]
public sealed class CharacterSheetTests : IDisposable
{
    private readonly AccountSceneFixture app = new();

    public CharacterSheetTests() => app.Start();

    public void Dispose() => app.Dispose();

    private IDocumentStore Store => app.Documents.Inner;

    /// <summary>
    /// The user record goes in first because its Server value decides which collection the sheet is
    /// loaded from during the sign-up.
    /// </summary>
    private async Task<AuthUser> SignUp(string email, int world)
    {
        await Store.SetAsync("UserData", email, new UserTemplate { UserName = "玩家", Server = world });
        return await app.SignUp(email);
    }

    /// <summary>
    /// The totals are left at 0, so correct totals after a save must have been computed by that
    /// save.
    /// </summary>
    private static CharTemplate Sheet(params (string Name, int Level)[] characters)
    {
        var sheet = new CharTemplate();
        foreach (var (name, level) in characters)
            sheet.JobDetails.Add(new JobDetails { NickName = name, Level = { level }, EXP = { 1 }, PlayHour = { 1 } });
        return sheet;
    }

    private static string Json(object value) => JsonSerializer.Serialize(value, DocumentJson.Options);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public async Task A_missing_sheet_is_created_empty_in_the_worlds_collection(int world)
    {
        await SignUp("new@example.com", world);
        var created = await Store.GetAsync(world.ToString(System.Globalization.CultureInfo.InvariantCulture), "new@example.com");
        // Revision 1 shows that the sheet was written exactly once.
        Assert.Equal((true, 1L), (created.Exists, created.Revision));
        Assert.Equal(Json(new CharTemplate()), Json(created.ConvertTo<CharTemplate>()!));
        Assert.Equal((SheetState.Loaded, 1L), (CharacterSheet.State, CharacterSheet.Revision));
        Assert.Empty(GameDataManager.CurrentCharData.JobDetails);
    }

    [Fact]
    public async Task A_phone_accounts_sheet_is_kept_under_its_user_id_in_collection_zero()
    {
        // No user record is seeded and the account has no e-mail address, so the sheet falls under
        // world 0 with the user id as its key.
        var phone = await app.PhoneSignIn();
        Assert.True((await Store.GetAsync("0", phone.UserId)).Exists);
        Assert.Equal(SheetState.Loaded, CharacterSheet.State);
    }

    [Fact]
    public async Task An_existing_sheet_is_loaded_and_never_replaced()
    {
        await Store.SetAsync("2", "old@example.com", Sheet(("甲", 200), ("乙", 150)));
        // The second write brings the document to revision 2. Loading must only read, so the
        // revision is still 2 at the end.
        await Store.SetAsync("2", "old@example.com", Sheet(("甲", 201), ("乙", 150)));
        await SignUp("old@example.com", 2);
        Assert.Equal((SheetState.Loaded, 2L), (CharacterSheet.State, CharacterSheet.Revision));
        Assert.Equal(201, GameDataManager.CurrentCharData.JobDetails[0].Level[0]);
        Assert.Equal(2, (await Store.GetAsync("2", "old@example.com")).Revision);
    }

    [Fact]
    public async Task A_failed_read_leaves_the_sheet_failed_and_nothing_created()
    {
        await Store.SetAsync("UserData", "down@example.com", new UserTemplate { Server = 1 });
        // This fails the read of the user record as well as that of the sheet, which is why both
        // collection 1 and collection 0 are checked for a stray document below.
        app.Documents.Failing.Add("Get");
        await app.SignUp("down@example.com");
        Assert.Equal(SheetState.Failed, CharacterSheet.State);
        app.Documents.Failing.Clear();
        Assert.False((await Store.GetAsync("1", "down@example.com")).Exists);
        Assert.False((await Store.GetAsync("0", "down@example.com")).Exists);
        // The faults are already cleared, so the null comes from the failed state: a sheet that
        // was never read cannot be edited and saved over the stored one.
        Assert.Null(SheetSave.Begin(_ => { }));
    }

    [Fact]
    public async Task A_phone_accounts_characters_move_to_its_e_mail_address()
    {
        var phone = await app.PhoneSignIn();
        // Written after the phone account's records have loaded, so memory does not have this
        // character and it can only arrive through the later load.
        await Store.SetAsync("0", phone.UserId, Sheet(("手機角色", 180)));
        await app.Auth.LinkWithCredentialAsync(EmailAuthProvider.GetCredential("moved@example.com", "longer-pw"));
        app.Auth.SignOut();
        var user = await app.Auth.SignInWithEmailAndPasswordAsync("moved@example.com", "longer-pw");
        // The wait compares user objects by reference, so it needs the one returned by this
        // sign-in, not the earlier phone user.
        app.WaitForRecords(user);

        Assert.Equal("手機角色", Assert.Single(GameDataManager.CurrentCharData.JobDetails).NickName);
        var moved = await Store.GetAsync("0", "moved@example.com");
        Assert.Equal("手機角色", moved.ConvertTo<CharTemplate>()!.JobDetails.Single().NickName);
        Assert.Equal(SheetState.Loaded, CharacterSheet.State);
    }

    [Fact]
    public async Task A_good_save_stores_list_and_totals_in_one_write_and_memory_equals_the_store()
    {
        await Store.SetAsync("3", "save@example.com", Sheet(("甲", 250)));
        await SignUp("save@example.com", 3);
        var save = SheetSave.Begin(s => s.JobDetails.Add(new JobDetails { NickName = "乙", Level = { 180 }, EXP = { 2 }, PlayHour = { 30 } }))!;
        // Begin applies the change to a copy, so memory still has one character until the write
        // has succeeded.
        Assert.Single(GameDataManager.CurrentCharData.JobDetails);
        Assert.True(await SheetSave.Run(save.WriteAsync, save.SharedDataAsync, () => save.ReadBackAsync(save.ReadAsync)));

        var stored = await Store.GetAsync("3", "save@example.com");
        // The seeded character counts with level 250 and one hour, giving 250 + 180 = 430 and 1 +
        // 30 = 31.
        Assert.Equal((430, 0, 31), (stored.GetValue<int>("TotalLevel"), stored.GetValue<int>("TotalSpend"), stored.GetValue<int>("TotalPlayHour")));
        Assert.Equal(Json(stored.ConvertTo<CharTemplate>()!), Json(GameDataManager.CurrentCharData));
        // Memory must take over the new revision too, or the next guarded save would expect an old
        // one and be refused.
        Assert.Equal(stored.Revision, CharacterSheet.Revision);
    }
}
