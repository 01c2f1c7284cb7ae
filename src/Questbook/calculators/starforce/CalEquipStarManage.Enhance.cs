/*
 * Carries one press of the enhance button from the engine to the screen, and formats the counters.
 * ClickEnhance lets the engine decide the try first, then reads the resulting star, price and
 * counters to refresh the texts and the picture. When the result asks for a rank check, it also
 * starts the board merge for the current mode and the write of the totals. SetStatus serves the
 * case where no try was made and the price must be brought up to date first.
 */
namespace Questbook.Calculators;

/// <summary>The six counters' texts, in plain decimal.</summary>
public static class CounterTexts
{
    public static string CurrentTry(int n) => "當前強化次數: " + StarForceTexts.Number(n);

    public static string CurrentCost(int n) => "當前消耗楓點: " + StarForceTexts.Number(n);

    public static string TotalTry(int n) => "累積強化次數: " + StarForceTexts.Number(n);

    public static string TotalCost(int n) => "累積消耗楓點: " + StarForceTexts.Number(n);

    public static string TotalDestroy(int n) => "累積破壞裝備: " + StarForceTexts.Number(n);

    public static string HighestStar(int zero, int seventeen, int twenty) =>
        "最高星數: " + StarForceTexts.Number(zero) + "/" + StarForceTexts.Number(seventeen) + "/" + StarForceTexts.Number(twenty);
}

public sealed partial class CalEquipStarManage
{
    /// <summary>One try: the engine decides it; then the hint, status, counters and picture, and the follow-ups.</summary>
    public void ClickEnhance()
    {
        var result = Engine.Enhance();
        // A hint outside these three cases leaves the previous hint text standing.
        switch (result.Hint)
        {
            case StarForceHint.Success:
                MidHintText.Value = StarForceTexts.Success(CurrentStar);
                break;
            case StarForceHint.Failure:
                MidHintText.Value = StarForceTexts.Failure(CurrentStar);
                break;
            case StarForceHint.ChanceTime:
                MidHintText.Value = StarForceTexts.ChanceTime;
                break;
        }
        // Destruction has its own status text, so SetStatusTexts is bypassed; that also leaves the
        // price text as it was.
        if (result.Outcome == StarForceOutcome.Destruction) StatusText.Value = StarForceTexts.Destroyed;
        else SetStatusTexts();

        if (result.RequestAd) RequestInterstitial();
        // Totals are sent only on tries that ask for this check; until then the engine's unsent
        // counts hold them. Both the merge and the write are started without being awaited, so the
        // page goes on to refresh at once.
        if (result.CheckRank)
        {
            switch (CurrentMode)
            {
                case StarForceEngine.ZeroMode:
                    CheckRankZero();
                    break;
                case StarForceEngine.SeventeenMode:
                    CheckRankSeventeen();
                    break;
                case StarForceEngine.TwentyMode:
                    CheckRankTwenty();
                    break;
            }
            WriteLocalData();
        }
        ShowCounters();
        ShowPicture(CurrentStar);
    }

    /// <summary>The price and the status of the next try at the current star.</summary>
    public void SetStatus()
    {
        // The price must be updated before the texts, because SetStatusTexts reads Cost rather
        // than working it out.
        Engine.UpdateCost();
        SetStatusTexts();
    }

    // The engine has set the price already.
    private void SetStatusTexts()
    {
        // Only two prices can be shown: "50" when Cost equals the protected price and "9" for any
        // other value. A further price in the engine would need its own case here.
        CostText.Value = Cost == StarForceEngine.ProtectedPrice ? "50" : "9";
        // A null from Status means there is no text for this star and protection setting, and the
        // old status stays.
        if (StarForceTexts.Status(CurrentStar, isProtect) is { } status) StatusText.Value = status;
    }

    /// <summary>
    /// CurrentUser is fetched anew on each call because GetUserProfile and TakeStoredTotals replace
    /// the whole record; a kept reference would show old totals.
    /// </summary>
    private void ShowCounters()
    {
        var user = CurrentUser;
        CurrentTryText.Value = CounterTexts.CurrentTry(CurrentTry);
        CurrentCostText.Value = CounterTexts.CurrentCost(CurrentCost);
        TotalTryText.Value = CounterTexts.TotalTry(user.TotalTry);
        TotalCostText.Value = CounterTexts.TotalCost(user.TotalCost);
        TotalDestroyText.Value = CounterTexts.TotalDestroy(user.TotalDestroy);
        HighestStarText.Value = CounterTexts.HighestStar(user.ZeroHighestStar, user.SeventeenHighestStar, user.TwentyHighestStar);
    }

    /// <summary>The item's picture for a star: 0-9, 10-14, 15-19, 20-25.</summary>
    private void ShowPicture(int star)
    {
        // The four ranges meet without overlap, so exactly one picture is active: star 14 shows
        // EquipImage_10 and star 15 shows EquipImage_15. Moving a limit means changing it in both
        // neighbouring tests.
        EquipImage_0.SetActive(star < 10);
        EquipImage_10.SetActive(star is >= 10 and < 15);
        EquipImage_15.SetActive(star is >= 15 and < 20);
        EquipImage_20.SetActive(star >= 20);
    }
}
