using Questbook.Frame;

namespace Questbook.Calculators;

public sealed partial class EquipTypeDManage
{
    /// <summary>The folder the data refresh downloads the equipment tables to.</summary>
    public static string EquipFolder => Path.Combine(GameDataManager.LocalFileDirPath, "Equip");

    /// <summary>
    /// Fills the grid from the equipment folder. A set of other than 19 tables queues message
    /// 401, which waits for the next flow that shows messages.
    /// </summary>
    public void LoadEquip()
    {
        OriginData ??= EquipTableLoader.NewGrid();
        var files = EquipTableLoader.ListFiles(EquipFolder);
        loadedSignature = EquipTableLoader.Signature(files);
        if (files.Count != EquipTableLoader.ExpectedFileCount)
            GameDataManager.QueueMessage(ErrorKey.EquipTablesIncomplete, ErrorText.EquipTablesIncomplete);
        foreach (var file in files) EquipTableLoader.LoadFile(file, OriginData);
    }

    /// <summary>
    /// Reads the tables again, into a new grid, when the folder's files differ from those last
    /// read: tables downloaded after the first showing are then used without a restart.
    /// </summary>
    public bool ReloadEquipIfChanged()
    {
        if (loadedSignature is null) return false;
        if (EquipTableLoader.Signature(EquipTableLoader.ListFiles(EquipFolder)) == loadedSignature) return false;
        OriginData = EquipTableLoader.NewGrid();
        LoadEquip();
        return true;
    }
}
