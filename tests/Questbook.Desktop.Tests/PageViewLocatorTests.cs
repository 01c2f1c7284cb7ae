/*
 * Checks how a page gets its view: PageViewLocator maps a controller type to a view type, and a
 * NodePresenter builds that view, or GenericPageView when there is none. The window tests go
 * through the shared PageViewLocator.Default, while the plain lookup tests make a locator of their
 * own so that they control which views it knows. Another test holds the ViewIndex table against a
 * scan of the program's assembly.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Questbook.Desktop.Scenes;
using Questbook.Desktop.Tests.Views;
using Questbook.Desktop.Views;
using Questbook.Desktop.Widgets;
using Questbook.Ui;

namespace Questbook.Desktop.Tests;

public class PageViewLocatorTests
{
    /// <summary>
    /// Default is shared by the whole process, so the probe views are added once, before the first
    /// test of this class runs.
    /// </summary>
    static PageViewLocatorTests() => PageViewLocator.Default.AddViews(typeof(ProbeManageView).Assembly, "Questbook.Desktop.Tests.Views");

    [AvaloniaFact]
    public void PageWithAViewIsDrawnByItWithItsControllerAsDataContext()
    {
        var scene = Headless.OnePage(out _, out var page);
        // The view is chosen by the type of the controller attached to the page, so this has to
        // happen before the window shows.
        var controller = page.AddBehaviour(new ProbeManage(page));
        var window = Headless.Show(new SceneView(scene));

        var view = Headless.Find<ProbeManageView>(window);
        Assert.Same(controller, view.DataContext);
        Assert.Same(controller.TitleText, view.FindControl<TextWidget>("Title")!.Node);
        // A field and a node name are reached by Bind.Member.
        Assert.Same(controller.ConfirmBtn, view.FindControl<ButtonWidget>("Confirm")!.Node);
        Assert.Equal("提示", view.FindControl<TextWidget>("Hint")!.Text);

        // A group's panel follows the group node without taking it as its DataContext.
        var group = view.FindControl<Avalonia.Controls.Border>("Group")!;
        Assert.True(group.IsVisible);
        // The group is read straight after this without settling, so its visibility must follow
        // the node at once.
        page.FindByName("HintGroup")!.SetActive(false);
        Assert.False(group.IsVisible);
        Assert.Same(controller, group.DataContext);
    }

    [AvaloniaFact]
    public void PageWithoutAViewGetsTheGenericOne()
    {
        var scene = Headless.OnePage(out _, out var page);
        // No view is named for this controller or claims it, which leads to the generic view.
        page.AddBehaviour(new ViewlessManage());
        var title = page.Add(new Text("TitleText", "一"));
        var group = page.Add(new Node("Group"));
        var inner = group.Add(new Text("InnerText", "二"));
        var button = group.Add(new Questbook.Ui.Button("OkBtn"));
        button.Add(new Text("Text", "好"));
        var window = Headless.Show(new SceneView(scene));

        var generic = Headless.Find<GenericPageView>(window);
        Assert.Same(page, generic.Page);
        var texts = Headless.All<TextWidget>(generic).Select(t => t.Node).ToArray();
        // The texts come in tree order, nested groups included. The text added to the button is
        // its Caption and is drawn inside the button's widget.
        Assert.Equal([title, inner, button.Caption], texts);
        Assert.Same(button, Headless.Find<ButtonWidget>(generic).Node);
    }

    [AvaloniaFact]
    public void APageGetsItsViewWhenItFirstShowsNotWhenItsSceneLoads()
    {
        var scene = Headless.OnePage(out var layer, out var shown);
        shown.AddBehaviour(new ProbeManage(shown));
        var hidden = layer.Add(new Questbook.Ui.Panel("HiddenPage"));
        hidden.AddBehaviour(new ProbeManage(hidden));
        // Must come before the window shows, or the page would be built along with the other one.
        hidden.SetActive(false);
        var window = Headless.Show(new SceneView(scene));

        // A hidden page has a presenter from the start; what is put off is building the view
        // inside it.
        NodePresenter Presenter(Node page) => Headless.Find<NodePresenter>(window, p => p.Node == page);
        Assert.True(Presenter(shown).IsBuilt);
        Assert.False(Presenter(hidden).IsBuilt);
        Assert.Single(Headless.All<ProbeManageView>(window));

        hidden.SetActive(true);
        Headless.Settle(window);
        Assert.True(Presenter(hidden).IsBuilt);
        Assert.Equal(2, Headless.All<ProbeManageView>(window).Count());
    }

    [AvaloniaFact]
    public void TheBuildTimeTableListsWhatAScanOfTheProgramFinds()
    {
        // Turns entries into sorted lines such as "Namespace.View Name [ClaimA,ClaimB]". Claims
        // and lines are both sorted, so two sources that list the same views in a different order
        // still compare equal.
        static string[] Describe(IEnumerable<ViewEntry> entries) => entries
            .Select(e => $"{e.View.FullName} {e.NamedFor} [{string.Join(",", e.Claims.Select(c => c.FullName).Order())}]")
            .Order(StringComparer.Ordinal).ToArray();
        var scanned = Describe(PageViewLocator.Scan(typeof(PageViewLocator).Assembly, "Questbook.Desktop.Views"));
        // Two empty lists would be equal too, so the scan must first be shown to find something.
        Assert.NotEmpty(scanned);
        Assert.Equal(scanned, Describe(ViewIndex.Views));
        // Creates each view through its entry, so a table row whose factory makes another type
        // fails here.
        Assert.All(ViewIndex.Views, e => Assert.IsType(e.View, e.Create()));
    }

    [Fact]
    public void ViewsAreFoundByControllerName()
    {
        var locator = new PageViewLocator();
        // A new locator knows no probe views: a failed lookup gives null and does not name the
        // generic view.
        Assert.Null(locator.ViewTypeFor(typeof(ProbeManage)));
        locator.AddViews(typeof(ProbeManageView).Assembly, "Questbook.Desktop.Tests.Views");
        Assert.Equal(typeof(ProbeManageView), locator.ViewTypeFor(typeof(ProbeManage)));
        Assert.Null(locator.ViewTypeFor(typeof(ViewlessManage)));
    }

    [Fact]
    public void AFamilyIsDrawnByTheNearestViewClaimFirstThenName()
    {
        // The order checked below is, for each type from the controller up through its bases, a
        // claim first and then a name match. FamilyGrandchildManage has neither, so it takes
        // FamilyShapeView from the nearer base and not FamilyBaseManageView from the farther one.
        var locator = new PageViewLocator();
        locator.AddViews(typeof(ProbeManageView).Assembly, "Questbook.Desktop.Tests.Views");
        // Its own name.
        Assert.Equal(typeof(FamilyBaseManageView), locator.ViewTypeFor(typeof(FamilyBaseManage)));
        // Named in a view's [ViewFor], before its base type's view.
        Assert.Equal(typeof(FamilyShapeView), locator.ViewTypeFor(typeof(FamilyChildManage)));
        // No view of its own: the nearest base type's, not the farther one's.
        Assert.Equal(typeof(FamilyShapeView), locator.ViewTypeFor(typeof(FamilyGrandchildManage)));
        // A claim wins over a view named after the controller.
        Assert.Equal(typeof(FamilyShapeView), locator.ViewTypeFor(typeof(ClaimedManage)));
        // Attribute-only views are known views too.
        Assert.Contains(typeof(FamilyShapeView), locator.ViewTypes);
    }

    [AvaloniaFact]
    public void TheFrameFamilyViewDrawsPlaceholdersAndMenuReturnPages()
    {
        // The static constructor adds just the test views, so Default must know the program's own
        // views without being told. Both controllers share one view.
        Assert.Equal(typeof(Questbook.Desktop.Views.Frame.PlaceholderPageView), PageViewLocator.Default.ViewTypeFor(typeof(Questbook.Frame.PlaceholderManage)));
        Assert.Equal(typeof(Questbook.Desktop.Views.Frame.PlaceholderPageView), PageViewLocator.Default.ViewTypeFor(typeof(Questbook.Frame.ReturnToMenuManage)));
    }
}
