using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests;

/// <summary>
/// A fresh shared store over a private temporary data folder; put back when the test ends.
/// Use only in tests of the <see cref="StaticState"/> collection.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "questbook-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.Reset();
        Application.PersistentDataPath = DataFolder;
        GameDataManager.ResetAllForTests();
        AdManage.AdHeight = -1;
    }

    public string DataFolder { get; }

    public string LocalFile => Path.Combine(DataFolder, "LocalFile");

    public void Dispose()
    {
        GameDataManager.ResetAllForTests();
        Application.Reset();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
