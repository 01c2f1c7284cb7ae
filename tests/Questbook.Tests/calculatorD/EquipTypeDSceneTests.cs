/*
 * Runs calculator D inside the full calculator scene, with real CSV files on disk instead of lines
 * put into the grid. It follows one page through first showing, a full choice, going back and a
 * second showing, to check that tables load and choices reset.
 */
using Questbook.Calculators;
using Questbook.Tests.Calculators;
using static Questbook.Tests.CalculatorD.EquipTypeDFixture;

namespace Questbook.Tests.CalculatorD;

[Collection(StaticState.Name)]
public sealed class EquipTypeDSceneTests : IDisposable
{
    private readonly CalculatorScene t = new();

    public void Dispose() => t.Dispose();

    private static void Write(string folder, string file, params string[] lines)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, file), string.Join("\n", lines.Prepend(Header)) + "\n");
    }

    [Fact]
    public void The_layer_holds_calculator_D_which_loads_at_its_first_showing_and_resets_at_each()
    {
        var folder = EquipTypeDManage.EquipFolder;
        // The file has to exist before the page opens, since the first showing reads it. The
        // header is skipped, so the first item lands in row 6, column 1.
        Write(folder, "6.csv", Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"));
        var page = t.Open<EquipTypeDManage>(t.Layer.CalEquipTypeDPanel);
        Assert.Same(page.Page, t.Hub.CalEquipTypeDPanel);
        Assert.Equal(["CalEquipTypeDPanel"], t.ShownPages());
        Assert.Equal(Line("帽子", "6.0.0.150.0.0.1.1.7", "10.0.0.0.0.0.0"), page.OriginData![6, 1]);
        Assert.Equal((float)Math.Floor(0.28 * Questbook.Ui.Screen.Height), page.JobGroupDropdown.ListHeight);
        Assert.Equal((float)Math.Floor(0.07 * Questbook.Ui.Screen.Height), page.StarDropdown.ItemHeight);

        page.JobGroupDropdown.Choose(1);
        page.JobDropdown.Choose(1);
        page.EquipTypeDropdown.Choose(5);
        page.EquipDropdown.Choose(1);
        Assert.NotEmpty(page.EquipDetailsContent.Children);

        t.Tick(back: true);
        Assert.Equal(["CalBasicPanel"], t.ShownPages());
        // Written while the page is hidden. The next showing must pick up the new table and also
        // clear the rows and the job dropdown left from before.
        Write(folder, "1.csv", Line("戒指", "1.0.0.150.0.0.1.1.0"));
        t.Open<EquipTypeDManage>(t.Layer.CalEquipTypeDPanel);
        Assert.Empty(page.EquipDetailsContent.Children);
        Assert.False(page.JobDropdown.ActiveSelf);
        Assert.Equal(Line("戒指", "1.0.0.150.0.0.1.1.0"), page.OriginData![1, 1]);
    }
}
