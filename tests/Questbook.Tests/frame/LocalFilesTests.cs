/*
 * Exercises GameDataManager.SerializeData and DeserializeData against real files: where a file
 * lands, how it is laid out, what survives a round trip, and what happens on partial, overwritten
 * or failing data. A StoreFixture made for the test supplies DataFolder and LocalFile and is
 * disposed afterwards. A bare file name resolves into LocalFile, while a rooted path is taken as
 * given, so the tests write in either form and read back through the full path.
 */
using Questbook.Frame;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class LocalFilesTests : IDisposable
{
    private readonly StoreFixture store = new();

    public void Dispose() => store.Dispose();

    private sealed class Nested
    {
        /// <summary>
        /// Starts at 7 rather than zero, so a 7 after reading shows that an absent key left the
        /// initial value alone.
        /// </summary>
        public int A = 7;
        public string? Name;
        public List<int> Items = new();
    }

    private sealed class Record
    {
        public int Number;
        public bool Flag;
        public string? Text;
        public Nested Inner = new();
    }

    [Fact]
    public void Bare_name_creates_the_folder_and_the_file()
    {
        GameDataManager.SerializeData(new LocalSetting { FontFactor = 4, CheckVersion = true }, "Setting.json");
        var file = Path.Combine(store.LocalFile, "Setting.json");
        Assert.True(File.Exists(file));
        var back = GameDataManager.DeserializeData<LocalSetting>(file);
        Assert.Equal((4, true), (back.FontFactor, back.CheckVersion));
        // A finished write must leave no temporary file beside the target.
        Assert.Empty(Directory.GetFiles(store.LocalFile, "*.tmp"));
    }

    [Fact]
    public void Fields_are_written_pretty_in_declaration_order()
    {
        var file = Path.Combine(store.LocalFile, "v.json");
        GameDataManager.SerializeData(new LocalVersion { AppVersion = 3, AndroidVersion = "0.8.1", BossCount = 28 }, file);
        var text = File.ReadAllText(file);
        var order = new[] { "AppVersion", "AndroidVersion", "IosVersion", "SundayVersion", "EventVersion", "CsvAppleVersion", "CsvBeautyVersion", "CsvPetVersion", "BossInfoVersion", "BossCount", "EquipVersion" }
            .Select(k => text.IndexOf('"' + k + '"', StringComparison.Ordinal)).ToArray();
        // IndexOf gives -1 for a missing key, and a single -1 in first place would still pass the
        // sort check below, so presence is checked on its own.
        Assert.All(order, i => Assert.True(i >= 0));
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Contains('\n', text);
    }

    [Fact]
    public void Nested_records_lists_and_chinese_round_trip()
    {
        var file = Path.Combine(store.DataFolder, "elsewhere.json"); // a rooted path is used unchanged
        GameDataManager.SerializeData(new Record { Number = -5, Flag = true, Text = "希拉的憤怒", Inner = { Name = "內", Items = { 1, 2 } } }, file);
        // Checks the raw text, because escaped characters would also round trip and the difference
        // would go unnoticed.
        Assert.Contains("希拉的憤怒", File.ReadAllText(file));
        var back = GameDataManager.DeserializeData<Record>(file);
        Assert.Equal((-5, true, "希拉的憤怒", "內", 2), (back.Number, back.Flag, back.Text, back.Inner.Name, back.Inner.Items.Count));
    }

    [Fact]
    public void Missing_keys_keep_initial_values_and_unknown_keys_are_ignored()
    {
        var file = Path.Combine(store.DataFolder, "partial.json");
        File.WriteAllText(file, "{ \"Flag\": true, \"Other\": 9, \"Inner\": { \"Name\": \"x\" } }");
        var back = GameDataManager.DeserializeData<Record>(file);
        // Inner is present in the file but lacks A, so the 7 shows that initial values survive
        // inside nested records too.
        Assert.Equal((0, true, null, 7), (back.Number, back.Flag, back.Text, back.Inner.A));
    }

    [Fact]
    public void A_shorter_record_over_a_longer_file_leaves_no_trace()
    {
        var file = Path.Combine(store.LocalFile, "r.json");
        // The 500 characters make the first file much longer than the second, so writing over it
        // without truncating would leave a tail of x behind.
        GameDataManager.SerializeData(new Record { Text = new string('x', 500) }, file);
        GameDataManager.SerializeData(new LocalSetting { FontFactor = 1 }, file);
        var text = File.ReadAllText(file);
        Assert.DoesNotContain("xxx", text);
        Assert.Equal(1, GameDataManager.DeserializeData<LocalSetting>(file).FontFactor);
    }

    [Fact]
    public void An_interrupted_write_leaves_the_old_file_whole()
    {
        var file = Path.Combine(store.LocalFile, "Setting.json");
        GameDataManager.SerializeData(new LocalSetting { FontFactor = 2 }, "Setting.json");
        // A record that fails half way through conversion stands for a write that stops early.
        Assert.ThrowsAny<Exception>(() => GameDataManager.SerializeData(new Exploding(), "Setting.json"));
        Assert.Equal(2, GameDataManager.DeserializeData<LocalSetting>(file).FontFactor);
    }

    private sealed class Exploding
    {
        public int Before = 1;

        /// <summary>
        /// Throws when the converter reads the property, so the failure comes from inside
        /// SerializeData after the call has begun.
        /// </summary>
        public int After => throw new IOException("disk gone");
    }

    [Fact]
    public void Reading_a_missing_or_broken_file_fails_to_the_caller()
    {
        // ThrowsAny also accepts derived types, such as the FileNotFoundException raised for a
        // missing file.
        Assert.ThrowsAny<IOException>(() => GameDataManager.DeserializeData<LocalSetting>(Path.Combine(store.DataFolder, "none.json")));
        var broken = Path.Combine(store.DataFolder, "broken.json");
        File.WriteAllText(broken, "{ \"FontFactor\": 4, ");
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => GameDataManager.DeserializeData<LocalSetting>(broken));
    }
}
