namespace Questbook.Equipment;

public static partial class CalEquip
{
    /// <summary>
    /// Works out which attack scrolls explain the item's typed final attack, allowing for its stars
    /// and a small float of the base attack, and returns the report text. <paramref name="Equip"/>
    /// carries the typed finals and is only read; the trials run on copies.
    /// </summary>
    public static string CalEquipScroll(EquipmentDetails Equip, int JobType, int TotalScroll) =>
        ScrollAnalysisReport.Build(ScrollAnalysisSearch.Run(Equip, JobType, TotalScroll));
}
