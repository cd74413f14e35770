/*
 * Builds the case book popup as a node tree whose contents are filled in later by data binding.
 * Create lays the pages side by side in a clipped strip and puts a row of tabs above it, both
 * driving one ScrollablePagesController. The pages come from the bound TabletViewModel, while the
 * tabs are made at once from the story config, so the two must agree in number and order. CasePage
 * pairs a chapter list with a chapter view that keeps its own binding context, and LockedPage
 * stands in for a case that is still closed.
 */
using System.Globalization;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using static Velmor.Prototypes.StoryParts;

namespace Velmor.Prototypes;

/// <summary>The case book: a page for each case, turned by its tab or by a drag.</summary>
internal static class TabletPopup
{
    // Narrow enough that the close button stays clear of the screen's settings button at 16:9.
    private const float Width = 1520;
    private const float Height = 960;
    /// <summary>
    /// Serves the viewport, the strip and each page alike. With no spacing between pages, page i
    /// begins at i × 1420 units, so a page at rest fills the viewport exactly; change one of these
    /// sizes alone and the neighbours show or the edges are cut.
    /// </summary>
    private const float PageWidth = 1420;
    private const float PageHeight = 700;

    public static ShellPopup Create(StoryConfigModel? story)
    {
        var popup = PopupParts.Popup<ShellPopup>("tablet", Width, Height, "tablet/title");
        popup.CloseOnBgClick = true;
        var body = PopupParts.Body(popup);

        var viewport = body.AddChild("Pages").Sized(PageWidth, PageHeight).Pinned(Anchor.Bottom, 0, 0);
        viewport.Box.Clips = true;
        viewport.Add(new NonDrawingGraphic());
        var strip = viewport.AddChild("Strip").Sized(PageWidth, PageHeight).Pinned(Anchor.Left, 0, 0);
        // Pivoting on the left keeps the first page's edge in place when the strip changes width.
        strip.Box.Pivot = Anchor.Left;
        strip.Add(new HorizontalLayout { Spacing = 0, Alignment = Anchor.Left });
        // Templates are looked up by view model type name, so another kind of page needs its own
        // entry here. Both templates are built once, at this point, whereas chapter rows are made
        // by a method handed to ItemTemplate.
        strip.Add(new BindableLayout
        {
            Container = strip,
            ItemTemplateSelector = new ItemTemplateSelector
            {
                Templates =
                {
                    [nameof(TabletCaseViewModel)] = CasePage(),
                    [nameof(TabletCaseLockedViewModel)] = LockedPage(),
                },
            },
        }).SetBinding(BindableLayout.ItemsSourceProperty, nameof(TabletViewModel.Pages));
        // Without a story there is still one tab, with an empty title key, and no page to turn to.
        var cases = story?.Cases.Count ?? 1;
        var pages = viewport.Add(new ScrollablePagesController { Strip = strip.Box, LeftSidePagesCount = 0, RightSidePagesCount = cases - 1 });

        var tabs = body.AddChild("Tabs").Sized(PageWidth, 80).Pinned(Anchor.Top, 0, 10);
        tabs.Add(new HorizontalLayout { Spacing = 24 });
        var marks = tabs.Add(new CaseTabs { Pages = pages });
        for (var i = 0; i < cases; i++)
        {
            // Pages to the right count downwards from zero: the third case, i = 2, is page -2. The
            // copy is made inside the loop because the click handler would otherwise share i and
            // see its final value.
            var page = -i;
            var tab = Kit.Button(tabs, $"Case {i + 1}", story?.Cases[i].CaseTitle ?? "", i == 0 ? ButtonLook.Teal : ButtonLook.Brass, 460);
            tab.Clicked += () => pages.SwitchToPage(page, 3);
            // Added in case order, so an entry's index here is its case's index.
            marks.Tabs.Add((tab.Node.Get<StateSprites>()!, tab.Node.GetInChildren<Label>()!));
        }

        return popup;
    }

    /// <summary>
    /// The list (400) and the chapter (980) leave a gap of 40 in the page's 1420, and their height
    /// of 580 leaves 120 above for the title and progress.
    /// </summary>
    private static Node CasePage()
    {
        var page = new Node("Case Page").Sized(PageWidth, PageHeight);
        page.Add(new CanvasGroup());
        var view = page.Add(new TabletCaseView());
        var title = KeyText(page, "Title", nameof(TabletCaseViewModel.Title), Theme.TitleSize);
        title.Node.Sized(900, 64).Pinned(Anchor.TopLeft, 20, -10);
        var progress = page.AddChild("Progress").Sized(520, 60).Pinned(Anchor.TopRight, -20, -12);
        Bar(progress, "Bar", nameof(TabletCaseViewModel.Progress), 360, 40).Pinned(Anchor.Left, 0, 0);
        var percent = progress.AddChild("Percent", new Label { Wrap = false }).Inked(Theme.BodySize).Node.Sized(140, 60).Pinned(Anchor.Right, 0, 0);
        // The bar takes the same property as a 0..1 fraction; only this text goes through the
        // converter.
        percent.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new Binding(nameof(TabletCaseViewModel.Progress), converter: PercentConverter.Instance));

        var list = page.AddChild("Chapters").Sized(400, 580).Pinned(Anchor.BottomLeft, 0, 0);
        list.Add(new Image { Sprite = Sprites.Get("ui_well"), CatchesPointer = false });
        var items = list.AddChild("Items").Stretched(new Edges(16, 16, 16, 16));
        items.Add(new VerticalLayout { Spacing = 12, Alignment = Anchor.Top, StretchChildren = true });
        // Chapters is read from the case's context, but ClueChains further down is read from the
        // context of ChapterView, so the right side stays empty until a chapter is set there.
        items.Add(new BindableLayout { Container = items, ItemTemplate = new ItemTemplate(ChapterItem) })
            .SetBinding(BindableLayout.ItemsSourceProperty, nameof(TabletCaseViewModel.Chapters));
        view.ChapterList = items;

        var chapter = page.AddChild("Chapter").Sized(980, 580).Pinned(Anchor.BottomRight, 0, 0);
        view.ChapterView = chapter.Add(new BindableObject());

        // Its own context from the start, so that it never reads the case as a chapter.
        view.ChapterView.BindingContext = null;
        chapter.Add(new VerticalLayout { Spacing = 12, Alignment = Anchor.Top });
        chapter.Add(new BindableLayout { Container = chapter, ItemTemplate = new ItemTemplate(() => ChainRows.Row(new Node("Chain Holder"), "Chain", titled: true).Node) })
            .SetBinding(BindableLayout.ItemsSourceProperty, nameof(TabletChapterViewModel.ClueChains));
        return page;
    }

    private static Node ChapterItem()
    {
        // 368 is the list's width of 400 less the 16 of padding on either side.
        var item = new Node("Chapter Item").Sized(368, 96);
        var image = item.Add(new Image { Sprite = Sprites.Get("ui_row") });
        var button = item.Add(new Button { TargetGraphic = image, Tints = Kit.ControlTints });
        var selected = item.AddChild("Selected", new Image { Sprite = Sprites.Get("ui_row_selected"), CatchesPointer = false }).Stretched().Node;
        selected.Active = false;
        var text = item.AddChild("Text", new Label { Align = TextAlign.Left }).Inked(Theme.SmallSize);
        text.Node.Stretched(new Edges(24, 8, 24, 8));
        text.Node.Add(new StrikethroughAnimator());
        // Each clip is named after a ChapterState member, and On("Text") finds the child by name,
        // so renaming that child breaks the clips. In Completed, which lasts 0.7 s, the row swells
        // until 0.28 s while the strike runs from 0.14 s to the end, so the two overlap.
        item.Add(new ClipPlayer(
            new PropertyClip(nameof(TabletChapterViewModel.ChapterState.Locked), 0.3f).On("Text").Alpha(1f, 0.55f),
            new PropertyClip(nameof(TabletChapterViewModel.ChapterState.Unlocked), 0.3f).Scale((0, 0.94f), (1, 1f, Ease.OutBack)),
            new PropertyClip(nameof(TabletChapterViewModel.ChapterState.Completed), 0.7f)
                .During(0, 0.4f).Scale((0, 0.94f), (1, 1f, Ease.OutBack))
                .On("Text").During(0.2f, 1).Float<StrikethroughAnimator>((strike, value) => strike.Value = value, (0, 0.001f), (1, 1f, Ease.Linear))));
        // Left without a binding here, unlike those made by the Animation helper; ChapterListItem
        // receives it along with the parts it works on.
        var animation = item.Add(new ClipAnimationBindable());
        item.Add(new ChapterListItem { Text = text, Selected = selected, Button = button, Animation = animation });
        return item;
    }

    private static Node LockedPage()
    {
        var page = new Node("Locked Page").Sized(PageWidth, PageHeight);
        page.Add(new CanvasGroup());
        page.Add<BindableObject>();
        KeyText(page, "Title", nameof(TabletCaseLockedViewModel.Title), Theme.TitleSize).Node.Sized(1000, 70).Pinned(Anchor.Top, 0, -40);
        Icon(page, "Lock", "story_lock", 260).Node.CenteredOn(Anchor.Center, 0, 20);
        // The level is a plain value put into the text found under the format key, whereas the
        // title above is itself a text key.
        Value(page, "Unlock", nameof(TabletCaseLockedViewModel.UnlockLevel), Theme.BodySize, "tablet/case_locked").Node.Sized(1000, 60).Pinned(Anchor.Bottom, 0, 90);
        return page;
    }

    /// <summary>0.456 reads "46%".</summary>
    private sealed class PercentConverter : IValueConverter
    {
        public static PercentConverter Instance { get; } = new();

        /// <summary>
        /// Anything but a float, null and double included, gives an empty text. Nothing is clamped,
        /// and rounding can reach the top early: 0.996 reads "100%".
        /// </summary>
        public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
            value is float amount ? (amount * 100).ToString("F0", CultureInfo.InvariantCulture) + "%" : "";

        public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) => throw new NotSupportedException("This converter works one way only.");
    }
}
