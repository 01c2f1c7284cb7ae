/*
 * Exercises the advanced settings page: text size, version check, saving, deleting the local data
 * and leaving the page. Changes on the page go straight into the static GameDataManager, while
 * SaveBtn writes Setting.json and applies the size to the texts of all six layers. ClearBtn
 * removes the local folder but leaves the values in memory alone. Most tests open the page through
 * the menu button first, because opening is what fills its widgets from GameDataManager.
 */
using System.Text.Json;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class SettingAdvanceTests : IDisposable
{
    private readonly SettingTestScene t = new();

    public void Dispose() => t.Dispose();

    private SettingAdvanceManage Page => t.Area.SettingAdvance;

    private string SettingFile => Path.Combine(t.Store.LocalFile, "Setting.json");

    private void Open() => t.Menu.ShowBtn.Click();

    /// <summary>
    /// The query is lazy, so each call walks the layers anew and reads the sizes of that moment.
    /// Callers that need a snapshot turn it into a list.
    /// </summary>
    private IEnumerable<Text> Font32Texts() =>
        new Node[] { t.Main, t.Information, t.Event, t.Personal, t.Cal, t.Setting }
            .SelectMany(layer => layer.Find<Text>()).Where(x => x.Tag == "Font32");

    [Fact]
    public void Step_four_then_save_writes_the_file_and_resizes_all_six_layers()
    {
        Open();
        // Sliding updates the factor in memory at once, while the texts wait for the save. Size 36
        // goes with factor 4, so it must not appear yet.
        Page.FontSizeSlider.Slide(4f);
        Assert.Equal(4, GameDataManager.FontFactor);
        var before = Font32Texts().Select(x => x.FontSize).ToList();
        Assert.DoesNotContain(36, before); // texts on screen keep their size until the save

        Page.SaveBtn.Click();

        using var json = JsonDocument.Parse(File.ReadAllText(SettingFile));
        Assert.Equal(4, json.RootElement.GetProperty("FontFactor").GetInt32());
        Assert.Equal(GameDataManager.CheckVersion, json.RootElement.GetProperty("CheckVersion").GetBoolean());
        var texts = Font32Texts().ToList();
        // The main layer and the four area layers hold two Font32 texts each, 10 in all. More than
        // 12 therefore needs at least three from the settings layer, which guards against a check
        // that passes over too few texts.
        Assert.True(texts.Count > 12);
        Assert.All(texts, x => Assert.Equal(36, x.FontSize));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(5f, 5)]
    [InlineData(2.5f, 3)]
    [InlineData(0f, 3)]
    [InlineData(6f, 3)]
    [InlineData(-1f, 3)]
    [InlineData(float.NaN, 3)]
    public void Only_whole_steps_one_to_five_change_the_size(float size, int expected)
    {
        // Starting from 3 makes an expected 3 mean "left unchanged". A size of 2.5 cut down to 2
        // would fail, and so would 0 or 6 if they were clamped to 1 or 5.
        GameDataManager.FontFactor = 3;
        Page.FontSizeChange(size);
        Assert.Equal(expected, GameDataManager.FontFactor);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_slider_opens_at_the_size_in_effect(int factor)
    {
        // The factor is set before the page opens, because opening copies it to the slider. The
        // last assertion shows that placing the slider does not send a different value back.
        GameDataManager.FontFactor = factor;
        Open();
        Assert.Equal(factor, Page.FontSizeSlider.Value);
        Assert.Equal(factor, GameDataManager.FontFactor);
    }

    [Theory]
    [InlineData(true, "已開啟", "已關閉")]
    [InlineData(false, "已關閉", "已開啟")]
    public void Version_check_toggles_in_memory_only(bool start, string first, string second)
    {
        // With a start of true the label runs 已開啟, 已關閉, 已開啟 while the flag runs true, false, true.
        // No save is clicked, so no settings file may appear.
        GameDataManager.CheckVersion = start;
        Open();
        Assert.Equal(first, Page.CheckVersionText.Value);
        Page.CheckVersionBtn.Click();
        Assert.Equal((second, !start), (Page.CheckVersionText.Value, GameDataManager.CheckVersion));
        Page.CheckVersionBtn.Click();
        Assert.Equal((first, start), (Page.CheckVersionText.Value, GameDataManager.CheckVersion));
        Assert.False(File.Exists(SettingFile));
    }

    [Fact]
    public void Delete_removes_the_whole_folder_and_a_later_save_brings_back_only_the_settings()
    {
        var local = t.Store.LocalFile;
        foreach (var folder in new[] { "Csv", "BossInfo", "Equip" }) Directory.CreateDirectory(Path.Combine(local, folder));
        File.WriteAllText(Path.Combine(local, "Setting.json"), "{}");
        File.WriteAllText(Path.Combine(local, "DataVersionV3.json"), "{}");
        File.WriteAllText(Path.Combine(local, "Csv", "Latest.csv"), "h");
        File.WriteAllText(Path.Combine(local, "BossInfo", "1.json"), "{}");
        var locked = Path.Combine(local, "Equip", "1.csv");
        File.WriteAllText(locked, "h");
        // On Windows a plain recursive delete refuses a read-only file, so the mark has to be
        // cleared for the folder to go.
        File.SetAttributes(locked, FileAttributes.ReadOnly);
        GameDataManager.FontFactor = 2;
        // Loaded data that the delete must not touch: the two-entry table and the factor 2 are
        // checked again once the folder is gone.
        GameDataManager.SundayCsv = new[] { "h", "row" };

        Open();
        Page.ClearBtn.Click();

        Assert.False(Directory.Exists(local));
        Assert.Equal(2, GameDataManager.FontFactor); // this run keeps what it loaded
        Assert.Equal(2, GameDataManager.SundayCsv!.Length);

        Page.SaveBtn.Click();
        // File system entries include folders, so even an empty Csv folder brought back by the
        // save would fail this check.
        Assert.Equal(new[] { "Setting.json" }, Directory.GetFileSystemEntries(local).Select(Path.GetFileName));
    }

    [Fact]
    public void After_a_delete_the_next_start_shows_the_consent_page_again()
    {
        Open();
        // The save creates the local folder, so the delete that follows has something to remove.
        // The start scene skips its consent page when that folder exists.
        Page.SaveBtn.Click();
        Page.ClearBtn.Click();

        // A new FrameLoop with only the start scene stands for the next launch. The static state
        // carries over, so the result rests on the folder being gone.
        var restart = new FrameLoop();
        restart.Scenes.Register(StartScene.Name, StartScene.Build);
        var start = restart.Load(StartScene.Name);
        Assert.True(start.FindByName("InitPanel")!.ActiveSelf);
    }

    [Fact]
    public void Delete_without_a_folder_does_nothing()
    {
        Open();
        // No local folder exists at either click. Both must pass quietly and leave the data folder
        // above it in place.
        Page.ClearBtn.Click();
        Page.ClearBtn.Click();
        Assert.False(Directory.Exists(t.Store.LocalFile));
        Assert.True(Directory.Exists(t.Store.DataFolder));
    }

    [Fact]
    public void Delete_removes_a_linked_folder_but_not_what_it_points_to()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Symbolic links need extra rights on Windows.");
        var elsewhere = Path.Combine(t.Store.DataFolder, "Elsewhere");
        Directory.CreateDirectory(elsewhere);
        var kept = Path.Combine(elsewhere, "keep.txt");
        File.WriteAllText(kept, "x");
        // The read-only mark is a second probe: a delete that walked through the link to clear
        // attributes would lose it even if the file survived.
        File.SetAttributes(kept, FileAttributes.ReadOnly);
        // The local folder itself is the link, so the delete has to remove the link without
        // entering it.
        Directory.CreateSymbolicLink(t.Store.LocalFile, elsewhere);

        Open();
        Page.ClearBtn.Click();

        Assert.False(Directory.Exists(t.Store.LocalFile));
        Assert.True(File.Exists(kept));
        Assert.True(File.GetAttributes(kept).HasFlag(FileAttributes.ReadOnly));
        // Clears the mark again so that it cannot hinder the later removal of the folder.
        File.SetAttributes(kept, FileAttributes.Normal);
    }

    [Fact]
    public void A_failed_save_queues_a_message_and_still_resizes()
    {
        // A data folder below a plain file: nothing of the program's own stands in the way to
        // be replaced, so the save really fails.
        var blocker = Path.Combine(t.Store.DataFolder, "blocker");
        File.WriteAllText(blocker, "not a folder");
        Application.PersistentDataPath = Path.Combine(blocker, "data");
        Open();
        Page.FontSizeSlider.Slide(5f);
        // The write fails, but the resize does not depend on it: factor 5 still gives size 40 on
        // all layers, and the failure is reported through ErrorDic.
        Page.SaveBtn.Click();
        Assert.True(GameDataManager.NeedPopError);
        Assert.Contains(GameDataManager.ErrorDic.Snapshot(), m => m.Key == ErrorKey.SettingSaveFailed);
        Assert.All(Font32Texts(), x => Assert.Equal(40, x.FontSize));
    }

    [Fact]
    public void Back_key_does_nothing_and_only_the_return_button_leaves()
    {
        Open();
        // Two presses, in case the first is swallowed and only the second acts. The menu and the
        // other information pages do react to this key.
        t.Back();
        t.Back();
        Assert.Equal(new[] { "ShowPanel" }, t.ShownPages());
        Assert.True(t.Setting.ActiveSelf);

        Page.ReturnBtn!.Click();
        Assert.Equal(new[] { "SettingBasicPanel" }, t.ShownPages());
    }
}
