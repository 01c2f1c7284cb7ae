using Questbook.Ui;

namespace Questbook.Frame;

public static partial class GameTaskCenter
{
    private static readonly Dictionary<string, int> FontBase = new(StringComparer.Ordinal)
    {
        ["Font28"] = 16,
        ["Font32"] = 20,
        ["Font36"] = 24,
        ["Font40"] = 28,
        ["Font44"] = 32,
    };

    // RowSizeType → (factor of the screen height, lower bound, upper bound).
    private static readonly (double Factor, double Lower, double Upper)[] RowSizes =
    {
        (0.06, 100, 120),
        (0.08, 120, 140),
        (0.10, 160, 180),
    };

    /// <summary>Sizes every tagged text on and below the target, hidden ones included.</summary>
    public static void CheckFontSize(Node Target) => CheckFontSize(Target, sizeFont28: true);

    /// <summary>
    /// The same sizing; pages whose "Font28" texts keep their layout size pass
    /// <paramref name="sizeFont28"/> false.
    /// </summary>
    public static void CheckFontSize(Node Target, bool sizeFont28)
    {
        foreach (var text in Target.Find<Text>())
            if (text.Tag is { } tag && (sizeFont28 || tag != "Font28") && FontBase.TryGetValue(tag, out var size))
                text.FontSize = size + 4 * GameDataManager.FontFactor;
    }

    /// <summary>Sizes a run-time row's texts, then gives it the height of its row type.</summary>
    public static void PrefabPreProcess(int Type, Node row)
    {
        CheckFontSize(row);
        if (Type is < 1 or > 3) return;
        var (factor, lower, upper) = RowSizes[Type - 1];
        var v = Screen.Height * factor;
        var height = v >= upper ? upper : v > lower ? v : lower;
        row.SizeDelta = new UiVector(0f, (float)height);
    }
}
