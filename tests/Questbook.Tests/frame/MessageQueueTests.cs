/*
 * Checks how messages queued on GameDataManager turn into pop-ups and how the loading overlay
 * follows its flag. The constructor loads a small scene with an error layer, a loading layer and a
 * node carrying the manager, which then works once per tick. Tests queue messages, tick the loop
 * and read the pop-ups back through Shown, closing them by their own button. The queue and its
 * flags are static, while KeyList, the keys of the open pop-ups, belongs to the manager instance.
 */
using Questbook.Frame;
using Questbook.Ui;

namespace Questbook.Tests.Frame;

[Collection(StaticState.Name)]
public sealed class MessageQueueTests : IDisposable
{
    private readonly StoreFixture store = new();
    private readonly FrameLoop loop = new();
    private readonly GameDataManager manager = new();
    private Canvas errorLayer = null!, loadingLayer = null!;

    public MessageQueueTests()
    {
        loop.Scenes.Register("M", () =>
        {
            var scene = new Scene("M");
            var host = scene.Add(new Node("Manager"));
            loadingLayer = scene.Add(new Canvas("LoadingCanvas"));
            errorLayer = scene.Add(new Canvas("ErrorCanvas"));
            errorLayer.SetActive(false);
            // The order of children matters: Shown reads the text under child 0 and Close clicks
            // the button under child 1.
            var prefab = new Node("ErrorPop");
            prefab.Add(new Node("Message")).Add(new Text("MessageText"));
            prefab.Add(new Node("Close")).Add(new Button("CloseBtn"));
            manager.ErrorCanvas = errorLayer;
            manager.ErrorPrefab = prefab;
            manager.LoadingCanvas = loadingLayer;
            manager.LoadingText = loadingLayer.Add(new Text("LoadingText"));
            // Added last, once the layers, prefab and text are assigned, so the manager has them
            // from its first run.
            host.AddBehaviour(manager);
            return scene;
        });
        loop.Load("M");
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Follows the order of the layer's children, so comparing it with an array also checks the
    /// order in which the pop-ups were added.
    /// </summary>
    private string[] Shown() => errorLayer.Children.Select(p => p.GetChild(0).GetChild<Text>(0).Value).ToArray();

    private static void Close(Node popup) => popup.GetChild(1).GetChild<Button>(0).Click();

    [Fact]
    public void Unflagged_message_waits_until_a_flagged_one_brings_both_up()
    {
        GameDataManager.QueueMessage(ErrorKey.NoNetwork, ErrorText.NoNetwork);
        loop.Tick();
        // The second tick shows that the message is really held back and not just one frame late.
        loop.Tick();
        Assert.Empty(Shown());

        GameDataManager.QueueMessage(ErrorKey.SignInRequired, ErrorText.SignInRequired, showNow: true);
        loop.Tick();
        Assert.Equal(new[] { ErrorText.NoNetwork, ErrorText.SignInRequired }, Shown());
        Assert.True(errorLayer.ActiveSelf);
        Assert.Equal(0, GameDataManager.ErrorDic.Count);
    }

    [Fact]
    public void A_waiting_key_keeps_its_first_text()
    {
        GameDataManager.QueueMessage(107, ErrorText.NoEquipInfo);
        // The second text is dropped because key 107 is already waiting, yet its showNow still
        // takes effect and brings up the first text.
        GameDataManager.QueueMessage(107, ErrorText.AppleDataBroken, showNow: true);
        loop.Tick();
        Assert.Equal(new[] { ErrorText.NoEquipInfo }, Shown());
    }

    [Fact]
    public void Flag_set_on_an_empty_queue_stays_until_a_message_comes()
    {
        GameDataManager.NeedPopError = true;
        loop.Tick();
        // The flag is cleared by showing something, not by the tick itself. The message queued
        // next carries no flag of its own and appears because of this one.
        Assert.True(GameDataManager.NeedPopError);
        GameDataManager.QueueMessage(ErrorKey.NoNetwork, ErrorText.NoNetwork);
        loop.Tick();
        Assert.Single(Shown());
        Assert.False(GameDataManager.NeedPopError);
    }

    [Fact]
    public void Later_messages_join_the_open_batch_above_it()
    {
        GameDataManager.QueueMessage(115, ErrorText.CodeSent, showNow: true);
        loop.Tick();
        GameDataManager.QueueMessage(116, ErrorText.SendFailed, showNow: true);
        loop.Tick();
        Assert.Equal(new[] { ErrorText.CodeSent, ErrorText.SendFailed }, Shown());
        // Stays true while a batch is open; closing the last pop-up sets it back to false.
        Assert.True(GameDataManager.FirstError);
    }

    [Theory]
    [InlineData(new[] { 2, 1, 0 })]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 1, 0, 2 })]
    public void Pop_ups_close_in_any_order_and_the_layer_hides_with_the_last(int[] order)
    {
        GameDataManager.QueueMessage(201, ErrorText.PostLimit);
        GameDataManager.QueueMessage(202, ErrorText.TrackLimit);
        GameDataManager.QueueMessage(203, ErrorText.TrackRequested, showNow: true);
        loop.Tick();
        // Copied before any closing, so the indices in order keep meaning the same pop-ups
        // whatever happens to the live list.
        var popups = errorLayer.Children.ToArray();
        var keys = new[] { 201, 202, 203 };
        var remaining = keys.ToList();
        foreach (var i in order)
        {
            Assert.True(errorLayer.ActiveSelf);
            Close(popups[i]);
            remaining.Remove(keys[i]);
            // KeyList must lose the key of the closed pop-up and keep the rest in order. For the
            // order 1, 0, 2 it goes from 201, 203 to 203 and then to empty.
            Assert.Equal(remaining, manager.KeyList);
        }
        Assert.False(errorLayer.ActiveSelf);
        Assert.Empty(manager.KeyList);
        Assert.False(GameDataManager.FirstError);
    }

    [Fact]
    public void A_key_shown_again_while_its_pop_up_is_open_gets_its_own()
    {
        GameDataManager.QueueMessage(209, ErrorText.CopiedToClipboard, showNow: true);
        loop.Tick();
        // The first tick emptied the queue, so key 209 is no longer waiting and is accepted again,
        // unlike a repeat made before the tick.
        GameDataManager.QueueMessage(209, ErrorText.CopiedToClipboard, showNow: true);
        loop.Tick();
        Assert.Equal(2, Shown().Length);
    }

    [Fact]
    public void Concurrent_writers_lose_no_message()
    {
        // Uses 500 distinct keys, 1000 to 1499, so none is dropped as a duplicate, and no tick
        // runs that could empty the queue before the count.
        Parallel.For(0, 500, i => GameDataManager.QueueMessage(1000 + i, "m" + i));
        Assert.Equal(500, GameDataManager.ErrorDic.Count);
    }

    [Theory]
    [InlineData("讀取伺服器版本")]
    [InlineData("")]
    public void Overlay_follows_the_flag_and_shows_the_status(string status)
    {
        GameDataManager.ProcessText = status;
        GameDataManager.StartProcess = true;
        loop.Tick();
        Assert.True(loadingLayer.ActiveSelf);
        // An empty status still shows the prefix; once the flag is off, the prefix has to go as
        // well.
        Assert.Equal("進度: " + status, manager.LoadingText!.Value);
        GameDataManager.StartProcess = false;
        loop.Tick();
        Assert.False(loadingLayer.ActiveSelf);
        Assert.Equal("", manager.LoadingText.Value);
    }
}
