using System.Globalization;
using Questbook.Equipment;

namespace Questbook.Analysers;

/// <summary>What the analysers' cascades share: which list a part shows, what an option loads, the star limit, number reading.</summary>
internal static class AnalyserCatalogue
{
    /// <summary>
    /// The item list the part dropdown's choice shows for a job (the weapon part of a job with
    /// weapon kinds has none until a kind is chosen); null when the part offers the job nothing.
    /// </summary>
    public static ListFamily? ItemList(AnalyserPart? part, AnalyserJob? job, int jobTypeIndex) => part?.Source switch
    {
        PartSource.Single or PartSource.PerJobType => part.For(jobTypeIndex),
        PartSource.Weapon => job?.Weapon,
        PartSource.Secondary => job?.Secondary,
        _ => null,
    };

    /// <summary>
    /// What item option <paramref name="option"/> loads for the part and job, with the chosen
    /// weapon kind for the jobs that have several; null where the part offers the job nothing.
    /// </summary>
    public static CatalogueCall? ItemCall(ItemLabelEdition edition, AnalyserPart? part, AnalyserJob? job, int jobTypeIndex, int weaponType, int option)
    {
        if (part?.Source == PartSource.Weapon && job?.WeaponTypeList is { } kinds)
            return edition.Call(kinds, weaponType, option);
        return ItemList(part, job, jobTypeIndex) is { } list ? Call(edition, list, option) : null;
    }

    /// <summary>
    /// The call of one named family through the edition's list, so the list's own pairing of
    /// options to catalogue positions applies. A weapon list serves several families; the table
    /// names the one to ask.
    /// </summary>
    public static CatalogueCall Call(ItemLabelEdition edition, ListFamily list, int option)
    {
        var (family, type) = edition.Families(list.List).First(f => f.Family.Name == list.Family);
        return new CatalogueCall(family, type, edition.List(list.List).Position(option));
    }

    /// <summary>The highest star an item of this level takes.</summary>
    public static int StarLimit(int level) => level switch
    {
        < 108 => 8,
        < 118 => 10,
        < 128 => 15,
        < 138 => 20,
        _ => 25,
    };

    /// <summary>The star options after the prompt: "0" up to the item's star limit.</summary>
    public static IEnumerable<string> StarOptions(int level) => Numbers(0, StarLimit(level));

    public static IEnumerable<string> Numbers(int from, int to)
    {
        for (var i = from; i <= to; i++) yield return i.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A whole text as a signed 32-bit decimal: blanks around it and a leading sign allowed, nothing else.</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Option rows and the open list sized by the screen height, as each cascade dropdown is.</summary>
    public static void SizeDropdowns(IEnumerable<Ui.Dropdown> dropdowns)
    {
        var h = (double)Ui.Screen.Height;
        foreach (var d in dropdowns)
        {
            d.ListHeight = (int)(h * 0.28);
            d.ItemHeight = (int)(h * 0.07);
        }
    }
}
