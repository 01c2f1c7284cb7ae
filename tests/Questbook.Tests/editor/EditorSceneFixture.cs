using Questbook.Editor;
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Editor;

/// <summary>
/// A scene holding the personal layer cut down to what the editor touches: a stand-in for the
/// character detail page and the four editor pages, loaded so that showing a page runs its
/// reset and each frame its back key. Statics are put back at the end.
/// </summary>
public sealed class EditorSceneFixture : IDisposable
{
    public readonly StoreFixture Store = new();
    public readonly FrameLoop Loop = new();
    public Canvas Personal = null!;
    public Panel Detail = null!;
    public EditorPages Pages = null!;

    public EditorSceneFixture()
    {
        ResetStatics();
        Loop.Scenes.Register("E", () =>
        {
            var scene = new Scene("E");
            Personal = scene.Add(new Canvas("PersonalCanvas"));
            Detail = Personal.Add(new Panel("ModfiyCharacterPanel"));
            Pages = EditorPages.Build(Personal, Detail);
            return scene;
        });
        Loop.Load("E");
    }

    public EquipDetailsManage Editor => Pages.EquipDetails;

    /// <summary>The job the character detail page would publish.</summary>
    public EditorSceneFixture Job(int job, int jobType)
    {
        GameDataManager.CurrentJobIndex = job;
        GameDataManager.CurrentJobTypeIndex = jobType;
        return this;
    }

    /// <summary>The editor shown for a slot, as the slot page's edit button opens it.</summary>
    public EquipDetailsManage Edit(int slot)
    {
        Editor.Page.SetActive(false);
        Pages.EquipType.Page.SetActive(true);
        EquipTypeManage.EquipType = slot;
        Pages.EquipType.EditEquipBtn.Click();
        return Editor;
    }

    /// <summary>What the character detail page's set buttons do: hide it and show a set page.</summary>
    public void OpenFromDetail(Node page)
    {
        Detail.SetActive(false);
        page.SetActive(true);
    }

    public void Tick(bool back = false) => Loop.Tick(new FrameInput { BackReleased = back });

    /// <summary>The names of the personal layer's pages now shown.</summary>
    public string[] Shown() => Personal.Children.Where(p => p.ActiveSelf).Select(p => p.Name).ToArray();

    private static void ResetStatics()
    {
        EquipDetailsManage.ResetStaticsForTests();
        EquipTypeManage.ResetStaticsForTests();
        EquipSetManage.ResetStaticsForTests();
        AddEquipmentManage.ResetStaticsForTests();
    }

    public void Dispose()
    {
        ResetStatics();
        Store.Dispose();
    }
}
