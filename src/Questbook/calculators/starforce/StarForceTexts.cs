using System.Globalization;

namespace Questbook.Calculators;

/// <summary>The simulator's fixed texts: the status of every star with and without protection, hints and counters.</summary>
public static class StarForceTexts
{
    public const string Destroyed = "失敗! 裝備被破壞了QQ";
    public const string ChanceTime = "<color=#d9af05> CHANCE TIME!! </color>";
    public const string ModeStart = "使用 <color=#d9af05>楓點</color>來強化裝備.";
    public const string Top = "恭喜!你就是楓之谷的神話!";
    public const string NearTop = "離25星不遠了!";
    public const string Legend = "\n你就是楓之谷的傳奇!";
    public const string ProtectOn = "已開啟";
    public const string ProtectOff = "已關閉";

    // [star * 2 + (protect ? 1 : 0)], stars 0-25.
    private static readonly string[] Statuses = BuildStatuses();

    /// <summary>The status of the next try at a star 0-25, or null for any other star.</summary>
    public static string? Status(int star, bool protect) =>
        star is >= 0 and <= StarForceOdds.TopStar ? Statuses[star * 2 + (protect ? 1 : 0)] : null;

    public static string Success(int star) => "成功囉! 目前" + Number(star) + "星";

    public static string Failure(int star) => "失敗! 目前" + Number(star) + "星";

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildStatuses()
    {
        var texts = new string[(StarForceOdds.TopStar + 1) * 2];
        for (var star = 0; star < StarForceOdds.TopStar; star++)
        {
            texts[star * 2] = Compose(star, false);
            texts[star * 2 + 1] = Compose(star, true);
        }
        texts[StarForceOdds.TopStar * 2] = texts[StarForceOdds.TopStar * 2 + 1] = Top;
        return texts;
    }

    private static string Compose(int star, bool protect)
    {
        var row = StarForceOdds.Row(star);
        // Below the protected stars protection changes nothing.
        protect &= star >= StarForceOdds.ProtectFrom;
        var failure = protect ? row.Range - row.Success : row.Failure;
        var text = Number(star) + "星 > " + Number(star + 1) + "星\n成功機率: " + Percent(row.Success, row.Range)
            + "%\n失敗(" + (row.Drops ? "下滑" : "維持") + ")機率: " + Percent(failure, row.Range) + "%";
        if (star >= StarForceOdds.ProtectFrom && !protect)
            text += "\n失敗(爆裝)機率: " + Percent(row.Destroy, row.Range) + "%";
        if (protect && star is 14 or 15) text += "\n";
        if (star == 23) text += NearTop;
        if (star == 24) text += Legend;
        return text;
    }

    // Exactly one decimal, computed in tenths of a percent so nothing rounds.
    private static string Percent(int count, int range)
    {
        var tenths = count * 1000 / range;
        return Number(tenths / 10) + "." + Number(tenths % 10);
    }
}
