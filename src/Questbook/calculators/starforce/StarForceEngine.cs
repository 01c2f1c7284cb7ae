using System.Globalization;

namespace Questbook.Calculators;

/// <summary>What a try asks the page to show of its hint line.</summary>
public enum StarForceHint : byte
{
    /// <summary>The hint stays as it was (a try at the top, a destruction).</summary>
    Keep,
    Success,
    Failure,
    ChanceTime,
}

/// <summary>What one try did, for the page to show and to follow up.</summary>
public readonly record struct StarForceTry(StarForceOutcome Outcome, StarForceHint Hint, bool NewBest, bool RequestAd, bool CheckRank);

/// <summary>
/// The try state of the star-force simulator without any page: one try with the game's odds,
/// drops, chance time, destruction, protection and prices, the run's and the account's totals
/// and the best result of the visit per mode. It builds no text.
/// </summary>
public sealed class StarForceEngine
{
    public const int ZeroMode = 0;
    public const int SeventeenMode = 17;
    public const int TwentyMode = 20;
    public const int BasePrice = 9;
    public const int ProtectedPrice = 50;
    public const string TimeFormat = "yyyy-MM-dd HH:mm";

    public int CurrentMode;
    public int CurrentStar;
    public int CurrentTry;
    public int CurrentCost;
    public int Cost = BasePrice;
    public bool IsProtect;
    public int ContinueDrop;
    public RankStar LocalBestZero = new();
    public RankStar LocalBestSeventeen = new();
    public RankStar LocalBestTwenty = new();
    public UserData CurrentUser = new();

    // What the tries added to CurrentUser since the totals last reached the store.
    public int UnsentTry;
    public int UnsentCost;
    public int UnsentDestroy;

    public IStarForceDraw Draw = StarForceDraw.Shared;

    /// <summary>The name a new best is recorded under.</summary>
    public Func<string> NameSource = static () => "";

    /// <summary>The local clock a new best is stamped with.</summary>
    public Func<DateTime> Clock = static () => DateTime.Now;

    /// <summary>A new run at the mode's start star; drops, protection and bests carry on.</summary>
    public void StartRun(int startStar)
    {
        CurrentTry = 0;
        CurrentStar = startStar;
        CurrentCost = 0;
        CurrentMode = startStar;
        UpdateCost();
    }

    /// <summary>The price of the next try: 50 with protection from star 12, otherwise 9.</summary>
    public void UpdateCost() => Cost = CurrentStar >= StarForceOdds.ProtectFrom && IsProtect ? ProtectedPrice : BasePrice;

    public StarForceTry Enhance()
    {
        var hint = StarForceHint.Keep;
        StarForceOutcome outcome;
        if (CurrentStar >= StarForceOdds.TopStar)
        {
            // At the top a try is a success that changes nothing.
            outcome = StarForceOutcome.Success;
        }
        else
        {
            // Chance time: after two drops in a row the try succeeds without a draw.
            outcome = ContinueDrop == 2 ? StarForceOutcome.Success : Draw.Draw(CurrentStar, IsProtect);
            if (outcome == StarForceOutcome.Success)
            {
                CurrentStar++;
                ContinueDrop = 0;
                hint = StarForceHint.Success;
            }
            else if (outcome == StarForceOutcome.Failure)
            {
                if (StarForceOdds.Row(CurrentStar).Drops)
                {
                    CurrentStar--;
                    ContinueDrop++;
                }
                else
                {
                    ContinueDrop = 0;
                }
                hint = StarForceHint.Failure;
            }
        }
        if (ContinueDrop == 2) hint = StarForceHint.ChanceTime;

        if (outcome == StarForceOutcome.Destruction)
        {
            // The hint and the price stay as they were for this try.
            CurrentStar = 0;
            ContinueDrop = 0;
            hint = StarForceHint.Keep;
        }
        else
        {
            UpdateCost();
        }

        // The price charged is the one set for the star reached (or, after a destruction, the try's).
        CurrentTry++;
        CurrentCost += Cost;
        CurrentUser.TotalCost += Cost;
        CurrentUser.TotalTry++;
        UnsentTry++;
        UnsentCost += Cost;
        if (outcome == StarForceOutcome.Destruction)
        {
            CurrentUser.TotalDestroy++;
            UnsentDestroy++;
        }

        var newBest = outcome == StarForceOutcome.Success && RecordSuccess();
        var total = CurrentUser.TotalTry;
        return new StarForceTry(outcome, hint, newBest, total % 200 == 0, total != 0 && total % 50 == 0);
    }

    /// <summary>The mode's best of this visit; null for a mode the simulator does not have.</summary>
    public RankStar? BestOf(int mode) => mode switch
    {
        ZeroMode => LocalBestZero,
        SeventeenMode => LocalBestSeventeen,
        TwentyMode => LocalBestTwenty,
        _ => null,
    };

    /// <summary>Blank bests for a new visit.</summary>
    public void ClearBests()
    {
        LocalBestZero = new RankStar();
        LocalBestSeventeen = new RankStar();
        LocalBestTwenty = new RankStar();
    }

    // The highest star of the mode and its best of the visit; true when the best was replaced.
    private bool RecordSuccess()
    {
        var user = CurrentUser;
        switch (CurrentMode)
        {
            case ZeroMode:
                if (CurrentStar > user.ZeroHighestStar) user.ZeroHighestStar = CurrentStar;
                return Beat(ref LocalBestZero);
            case SeventeenMode:
                if (CurrentStar > user.SeventeenHighestStar) user.SeventeenHighestStar = CurrentStar;
                return Beat(ref LocalBestSeventeen);
            case TwentyMode:
                if (CurrentStar > user.TwentyHighestStar) user.TwentyHighestStar = CurrentStar;
                return Beat(ref LocalBestTwenty);
            default:
                return false;
        }
    }

    private bool Beat(ref RankStar best)
    {
        if (CurrentStar < best.HighestStar || (CurrentStar == best.HighestStar && CurrentCost >= best.TotalCost)) return false;
        best = new RankStar(NameSource(), Clock().ToString(TimeFormat, CultureInfo.InvariantCulture), CurrentCost, CurrentTry, CurrentStar);
        return true;
    }
}
