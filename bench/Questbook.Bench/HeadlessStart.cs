using System.Security.Cryptography;
using System.Text;
using Questbook.Frame;
using Questbook.Platform;
using Questbook.Ui;

namespace Questbook.Bench;

/// <summary>
/// One start of the program without a window, for the kill test: the data folder and the
/// other settings come from the environment (QUESTBOOK_DATA, ...), the consent page is
/// accepted when it shows, frames run at 60 a second until the main menu has shown its data,
/// and then what the user would see and what the data folder holds is printed.
/// </summary>
internal static class HeadlessStart
{
    private static readonly FrameInput Input = new() { ScreenWidth = 1080, ScreenHeight = 2340, DeltaTime = 1f / 60 };

    public static int Run()
    {
        var loop = QuestbookProgram.Create();
        loop.Scenes.Register(MainScene.Name, () => MainScene.BuildParts().Scene);
        loop.Load(StartScene.Name, Input);
        MainScene.Parts? scene = null;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            loop.Tick(Input);
            var current = loop.Scenes.Current;
            if (current?.Name == StartScene.Name)
            {
                // A first start: the user accepts the terms at once.
                var accept = current.Find<Button>().FirstOrDefault(b => b.Name == "AccpetBtn" && b.ActiveInHierarchy);
                if (accept is not null) loop.RunOnFrameThread(() => accept.Click());
            }
            else if (current?.Name == MainScene.Name && MainScene.Last is { } parts)
            {
                scene = parts;
                // The refresh has run to its end step and the list has all its rows.
                if (parts.Manager.StartupTask.IsCompleted && parts.MainCanvas.ActiveSelf && parts.Menu.RefreshTask.IsCompleted
                    && GameDataManager.ProcessText == "讀取資料結束" && !parts.Menu.EventRowsPending)
                    break;
            }
            Thread.Sleep(16);
        }
        if (scene is null || GameDataManager.ProcessText != "讀取資料結束")
        {
            Console.Error.WriteLine("The main menu did not finish its start-up.");
            return 2;
        }
        Console.Write(Describe(scene));
        PlatformServices.Reset();
        return 0;
    }

    /// <summary>What the main menu shows and every file the data folder's game data consists of.</summary>
    private static string Describe(MainScene.Parts scene)
    {
        var menu = scene.Menu;
        var text = new StringBuilder();
        text.AppendLine("sunday: " + string.Join(" | ", menu.SundayTitleText.Value, menu.Sunday1Text.Value, menu.Sunday2Text.Value, menu.Sunday3Text.Value));
        text.AppendLine("tabs: " + menu.ShowCashEventBtn.GetChild<Text>(1).Value + " " + menu.ShowVersionEventBtn.GetChild<Text>(1).Value);
        foreach (var row in menu.Parent_ScrollViewContent.Children)
            text.AppendLine("row: " + row.GetChild(0).GetChild<Text>(0).Value.Replace('\n', ' ') + " | " + row.GetChild(1).GetChild<Text>(0).Value);
        text.AppendLine("tables: " + string.Join(" ", new[] { GameDataManager.LatestCsv, GameDataManager.SundayCsv, GameDataManager.AppleCsv,
            GameDataManager.BeautyCsv, GameDataManager.PetCsv }.Select(t => t?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none")));
        text.AppendLine("messages: " + string.Join(" ", GameDataManager.ErrorDic.Keys.Concat(scene.Manager.KeyList).Order()));
        var data = Application.PersistentDataPath;
        foreach (var folder in new[] { "LocalFile", Path.Combine("Cloud", "Storage") })
        {
            var root = Path.Combine(data, folder);
            if (!Directory.Exists(root)) continue;
            foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(data, file).Replace('\\', '/');
                if (relative.EndsWith("/" + LocalFolderStorage.SeedRecordName, StringComparison.Ordinal)) continue;
                text.AppendLine("file: " + relative + " " + Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)))[..16]);
            }
        }
        return text.ToString();
    }
}
