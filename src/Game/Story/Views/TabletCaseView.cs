using System.Globalization;
using Velmor.Meta.ViewModels;

namespace Velmor.Meta.Views;

/// <summary>A case page of the case book: the chapter picked in its list shows its chains beside it.</summary>
public sealed class TabletCaseView : BindableObject
{
    public BindableObject ChapterView = null!;

    public Node ChapterList = null!;

    public void Select(TabletChapterViewModel chapter)
    {
        if (BindingContext is TabletCaseViewModel page)
        {
            page.SelectedChapter = chapter;
        }

        ChapterView.BindingContext = chapter;
        foreach (var item in ChapterList.GetAllInChildren<ChapterListItem>(includeInactive: true))
        {
            item.SetSelected(item.BindingContext == chapter);
        }
    }

    protected override void OnBindingContextChanged()
    {
        if (BindingContext is TabletCaseViewModel page)
        {
            // The chapter list is made in the same frame; it is marked once it exists.
            StartRoutine(SelectWhenListed(page));
        }
    }

    private System.Collections.IEnumerator SelectWhenListed(TabletCaseViewModel page)
    {
        yield return null;
        var chapter = page.SelectedChapter ?? page.Chapters.LastOrDefault(chapter => chapter.State != TabletChapterViewModel.ChapterState.Locked);
        if (chapter is not null)
        {
            Select(chapter);
        }
    }
}

/// <summary>
/// A chapter in a case page's list: its number and title once it has opened, or when it will. Its animation plays
/// the name of the chapter's state: "Locked", "Unlocked" or "Completed", which strikes the title through.
/// </summary>
public sealed class ChapterListItem : BindableObject, IValueConverter
{
    public Label Text = null!;

    public Node Selected = null!;

    public Button Button = null!;

    /// <summary>Plays the chapter's state, named through this item.</summary>
    public ClipAnimationBindable? Animation;

    /// <summary>Two arguments: the number and the title.</summary>
    public string UnlockedTextFormat = "tablet/chapter";

    public string LockedTextFormat = "tablet/chapter_locked";

    public string? DisplayText { get; private set; }

    public void SetSelected(bool isSelected) => Selected.Active = isSelected;

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is TabletChapterViewModel.ChapterState state && Enum.IsDefined(state) ? state.ToString() : null;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotSupportedException("This converter works one way only.");

    protected override void OnCreated()
    {
        base.OnCreated();
        Animation?.SetBinding(ClipAnimationBindable.StateProperty, new Binding(nameof(TabletChapterViewModel.State), converter: this));
        Button.Clicked += () =>
        {
            if (BindingContext is TabletChapterViewModel { State: not TabletChapterViewModel.ChapterState.Locked } chapter)
            {
                Node.GetInParent<TabletCaseView>()?.Select(chapter);
            }
        };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Localization.Required.LocaleChanged += UpdateDisplayText;
        UpdateDisplayText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Localization.Required.LocaleChanged -= UpdateDisplayText;
    }

    protected override void OnBindingContextChanged() => UpdateDisplayText();

    private void UpdateDisplayText()
    {
        if (BindingContext is not TabletChapterViewModel chapter)
        {
            return;
        }

        DisplayText = chapter.State != TabletChapterViewModel.ChapterState.Locked
            ? L10N.Localize(UnlockedTextFormat, "{0}. {1}", chapter.Number, L10N.Localize(chapter.Title, chapter.Title))
            : L10N.Localize(LockedTextFormat, "{0}", chapter.UnlockLevel);
        Text.Text = DisplayText;
        Button.Interactable = chapter.State != TabletChapterViewModel.ChapterState.Locked;
    }
}
