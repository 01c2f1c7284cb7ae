/*
 * Pins down when behaviours on a node tree get their Start, OnEnable, OnDisable and Update calls,
 * and how nodes are copied, searched, cleared and watched for changes. Lifecycle tests call Build,
 * which loads a one-page scene into a fresh FrameLoop, then toggle the layer or page, tick the
 * loop and compare the order of calls kept by Recorder. Tests of plain node behaviour make their
 * nodes directly and need no loop. The last two tests cover awaits resuming on the loop's thread
 * and an Update that throws.
 */
using Questbook.Ui;

namespace Questbook.Tests.Ui;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(StaticState.Name)]
public class SceneLifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        protected override void Start() => Calls.Add("start");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void Update() => Calls.Add("update");
    }

    /// <summary>
    /// The nodes are created inside the scene factory, so layer and page hold null until Load has
    /// run it; read them only after that call. With pageShown false the page is hidden before the
    /// recorder is attached, so loading leaves its log empty.
    /// </summary>
    private static (FrameLoop Loop, Canvas Layer, Panel Page, Recorder Rec) Build(bool pageShown = true)
    {
        var loop = new FrameLoop();
        Canvas layer = null!;
        Panel page = null!;
        var rec = new Recorder();
        loop.Scenes.Register("Test", () =>
        {
            var scene = new Scene("Test");
            layer = scene.Add(new Canvas("Layer"));
            page = layer.Add(new Panel("Page"));
            page.SetActive(pageShown);
            page.AddBehaviour(rec);
            return scene;
        });
        loop.Load("Test");
        return (loop, layer, page, rec);
    }

    [Fact]
    public void Start_runs_once_then_enable_on_every_showing_including_layer_reshow()
    {
        var (loop, layer, page, rec) = Build(pageShown: false);
        Assert.Empty(rec.Calls);

        page.SetActive(true);
        page.SetActive(false);
        page.SetActive(true);
        layer.SetActive(false);
        layer.SetActive(true);

        // The first showing gives start and enable, hiding gives disable, and showing again gives
        // only enable. Hiding and showing the layer adds the last disable and enable, though the
        // page's own flag never changed.
        Assert.Equal(new[] { "start", "enable", "disable", "enable", "disable", "enable" }, rec.Calls);
        loop.Tick();
        Assert.Equal("update", rec.Calls[^1]);
    }

    [Fact]
    public void Update_runs_only_while_active_in_hierarchy()
    {
        var (loop, layer, _, rec) = Build();
        loop.Tick();
        layer.SetActive(false);
        // Drops the calls from loading, the first tick and the hiding, so the final check sees
        // just the two ticks made while the layer is hidden.
        rec.Calls.Clear();
        loop.Tick();
        loop.Tick();
        Assert.Empty(rec.Calls);
    }

    [Fact]
    public void Nodes_outside_a_loaded_scene_run_nothing()
    {
        var detached = new Panel("Detached");
        var rec = detached.AddBehaviour(new Recorder());
        detached.SetActive(false);
        detached.SetActive(true);
        Assert.Empty(rec.Calls);
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_shown()
    {
        var root = new Node("root");
        var mid = root.Add(new Node("mid"));
        var leaf = mid.Add(new Text("leaf"));
        Assert.True(leaf.ActiveInHierarchy);
        mid.SetActive(false);
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Instantiate_copies_values_and_order_but_not_listeners()
    {
        var template = new Node("Row");
        // Add returns the child it was given, so title is the inner Text and not the node around
        // it.
        var title = template.Add(new Node("Title")).Add(new Text("T", "x", 28, "Font28"));
        var button = template.Add(new Button("Link"));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var row = template.Instantiate();
        var rowButton = row.GetChild<Button>(1);
        rowButton.Click();

        Assert.Equal(0, clicks);
        Assert.Equal("Font28", row.GetChild(0).GetChild<Text>(0).Tag);
        // Writing to the copy and then reading the template's text shows that the two do not share
        // a Text.
        row.GetChild(0).GetChild<Text>(0).Value = "changed";
        Assert.Equal("x", title.Value);
    }

    [Fact]
    public void Clear_children_destroys_rows_and_find_includes_hidden_texts()
    {
        var parent = new Node("Content");
        for (var i = 0; i < 3; i++) parent.Add(new Text("t" + i));
        parent.GetChild(1).SetActive(false);
        Assert.Equal(3, parent.Find<Text>().Count());
        Assert.Equal(2, parent.Find<Text>(includeInactive: false).Count());
        parent.ClearChildren();
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void Setting_a_value_to_itself_raises_no_change()
    {
        var text = new Text("t", "a");
        var changes = 0;
        text.PropertyChanged += (_, _) => changes++;
        text.Value = "a";
        text.FontSize = text.FontSize;
        Assert.Equal(0, changes);
        text.Value = "b";
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Awaits_in_page_code_resume_on_the_frame_thread()
    {
        var loop = new FrameLoop();
        int? resumedOn = null;
        var mainThread = Environment.CurrentManagedThreadId;
        loop.RunOnFrameThread(() => _ = Resume());
        Assert.True(loop.RunUntil(() => resumedOn is not null));
        Assert.Equal(mainThread, resumedOn);

        async Task Resume()
        {
            // The sleep on a pool thread keeps the task unfinished when it is awaited, so the rest
            // of Resume has to be posted back and runs while RunUntil drives the loop.
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_failing_update_does_not_stop_other_pages()
    {
        var (loop, layer, _, _) = Build();
        layer.Add(new Panel("Bad")).AddBehaviour(new Throwing());
        // Added behind the throwing panel, so the tick has both to deal with; its last call must
        // still be an update.
        var after = layer.Add(new Panel("After")).AddBehaviour(new Recorder());
        var errors = new List<Exception>();
        loop.Error += errors.Add;
        loop.Tick();
        Assert.Single(errors);
        Assert.Equal("update", after.Calls[^1]);
    }

    private sealed class Throwing : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
