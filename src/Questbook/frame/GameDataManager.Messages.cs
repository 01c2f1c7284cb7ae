using Questbook.Ui;

namespace Questbook.Frame;

public sealed partial class GameDataManager
{
    // The open pop-ups, in creation order, beside the keys they were created for.
    private readonly List<Node> openPopups = new();

    public IReadOnlyList<Node> OpenPopups => openPopups;

    /// <summary>Each frame: bring up the waiting messages when asked, then the loading overlay.</summary>
    protected override void Update()
    {
        if (ErrorDic.Count > 0 && NeedPopError)
        {
            NeedPopError = false;
            PopError();
        }
        if (StartProcess)
        {
            LoadingCanvas?.SetActive(true);
            if (LoadingText is not null) LoadingText.Value = "進度: " + ProcessText;
        }
        else
        {
            LoadingCanvas?.SetActive(false);
            if (LoadingText is not null) LoadingText.Value = "";
        }
    }

    /// <summary>Turns every waiting message into a pop-up stacked above the open ones.</summary>
    public void PopError()
    {
        if (ErrorPrefab is null || ErrorCanvas is null) return;
        var shown = new List<int>();
        foreach (var (key, text) in ErrorDic.Snapshot())
        {
            var pop = ErrorPrefab.Instantiate();
            pop.SetActive(true);
            _ = new MessagePopup(pop);
            KeyList.Add(key);
            openPopups.Add(pop);
            shown.Add(key);
            var index = KeyList.Count - 1;
            if (pop.GetChild(0).Find<Text>().FirstOrDefault() is { } message) message.Value = text;
            var first = !FirstError;
            if (first) FirstError = true;
            if (pop.GetChild(1).Find<Button>().FirstOrDefault() is { } close)
                close.OnClick.AddListener(() => DestroyErrPop(pop, index, first));
            ErrorCanvas.AddChild(pop);
            ErrorCanvas.SetActive(true);
        }
        foreach (var key in shown) ErrorDic.Remove(key);
    }

    /// <summary>
    /// Closes one pop-up. Pop-ups are found by identity, so they may be closed in any order;
    /// the error layer hides when the last open one is closed.
    /// </summary>
    public void DestroyErrPop(Node Err, int Index, bool First)
    {
        var at = openPopups.IndexOf(Err);
        if (at < 0) return;
        Err.Destroy();
        openPopups.RemoveAt(at);
        KeyList.RemoveAt(at);
        if (openPopups.Count == 0)
        {
            ErrorCanvas?.SetActive(false);
            FirstError = false;
        }
    }

    public void ErrorReturn()
    {
    }
}
