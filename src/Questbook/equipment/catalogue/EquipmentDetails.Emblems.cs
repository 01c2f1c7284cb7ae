/*
 * Creates emblems and badges by position. Because the emblem families differ only in their first
 * row, the method chosen matters at position 1 and makes no difference to the preset at positions
 * 2 to 8.
 */
using Questbook.Equipment.Catalogue;

namespace Questbook.Equipment;

public partial class EquipmentDetails
{
    /// <summary>
    /// For example, position 1 here is 黃金楓葉徽章, while position 4 is 真．楓心能源, the same as for
    /// GetHeroEmblem(4).
    /// </summary>
    public static EquipmentDetails GetAdventureEmblem(int Index) => EmblemPresets.Adventure.Create(Index);
    public static EquipmentDetails GetCygnusKnightEmblem(int Index) => EmblemPresets.CygnusKnight.Create(Index);
    public static EquipmentDetails GetHeroEmblem(int Index) => EmblemPresets.Hero.Create(Index);
    public static EquipmentDetails GetResistanceEmblem(int Index) => EmblemPresets.Resistance.Create(Index);
    /// <summary>
    /// One family serves the whole demon group, whereas the secondary weapons keep DemonSlayer and
    /// DemonAvenger apart.
    /// </summary>
    public static EquipmentDetails GetDemonEmblem(int Index) => EmblemPresets.Demon.Create(Index);
    public static EquipmentDetails GetXenonEmblem(int Index) => EmblemPresets.Xenon.Create(Index);
    public static EquipmentDetails GetKaiserEmblem(int Index) => EmblemPresets.Kaiser.Create(Index);
    public static EquipmentDetails GetAngelicBusterEmblem(int Index) => EmblemPresets.AngelicBuster.Create(Index);
    public static EquipmentDetails GetCadenaEmblem(int Index) => EmblemPresets.Cadena.Create(Index);
    public static EquipmentDetails GetAdeleEmblem(int Index) => EmblemPresets.Adele.Create(Index);
    public static EquipmentDetails GetIlliumEmblem(int Index) => EmblemPresets.Illium.Create(Index);
    public static EquipmentDetails GetArkEmblem(int Index) => EmblemPresets.Ark.Create(Index);
    /// <summary>
    /// From Cadena on, apart from the badge, the families belong to single jobs rather than groups.
    /// </summary>
    public static EquipmentDetails GetHayatoEmblem(int Index) => EmblemPresets.Hayato.Create(Index);
    public static EquipmentDetails GetKannaEmblem(int Index) => EmblemPresets.Kanna.Create(Index);
    public static EquipmentDetails GetZeroEmblem(int Index) => EmblemPresets.Zero.Create(Index);
    public static EquipmentDetails GetBeastTamerEmblem(int Index) => EmblemPresets.BeastTamer.Create(Index);
    public static EquipmentDetails GetKinesisEmblem(int Index) => EmblemPresets.Kinesis.Create(Index);
    public static EquipmentDetails GetHoyoungEmblem(int Index) => EmblemPresets.Hoyoung.Create(Index);

    // No page offers it, but it belongs to the catalogue all the same.
    public static EquipmentDetails GetMoXuanEmblem(int Index) => EmblemPresets.MoXuan.Create(Index);

    /// <summary>
    /// Badges have their own preset class, so the rule of one own emblem followed by shared ones
    /// does not apply to these positions.
    /// </summary>
    public static EquipmentDetails GetBadge(int Index) => BadgePresets.Badge.Create(Index);
}
