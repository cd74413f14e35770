/*
 * Checks that a ListView keeps its views in step with its source, its selection and its command.
 * The tests change a collection or click a cell, then read the views from list.Container, whose
 * children stand in item order. Views are compared as nodes, not just by text, to show that they
 * are kept and not made again.
 */
using System.Collections.ObjectModel;

namespace Quillbrook.UI.Tests;

public sealed class ListTests : IDisposable
{
    private readonly UiScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void Inserting_into_a_list_of_five_makes_one_view_in_its_place_and_keeps_the_other_five()
    {
        var clues = new ObservableCollection<string>(["key", "glove", "letter", "map", "ticket"]);
        var list = NewList();
        list.ItemsSource = clues;
        var before = list.Container.Children.ToList();

        clues.Insert(2, "button");

        Assert.Equal(["key", "glove", "button", "letter", "map", "ticket"], Texts(list));
        // Leaves out the new view at index 2; the other five must be the same nodes in the same
        // order.
        Assert.Equal(before, list.Container.Children.Where((_, index) => index != 2));
    }

    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(3, 2, 0)]
    [InlineData(1, 3, 2)]
    public void Views_follow_a_move_of_several_items_either_way(int from, int count, int to)
    {
        var clues = new Clues("key", "glove", "letter", "map", "ticket");
        var list = NewList();
        list.ItemsSource = clues;
        // Taken before the move and keyed by text, so that the last check can tell whether each
        // item kept its own view.
        var views = list.Container.Children.ToDictionary(view => view.GetInChildren<Label>()!.Text);

        // The target index counts after the run is taken out. Moving 3 items from 1 to 2 leaves
        // key, ticket and gives key, ticket, glove, letter, map.
        clues.Move(from, count, to);

        Assert.Equal(clues.Items, Texts(list));
        Assert.Equal(clues.Items.Select(item => views[item]), list.Container.Children);
    }

    [Fact]
    public void A_selection_that_arrives_before_the_rebuild_shows_once_the_views_are_made()
    {
        var list = NewList();
        list.ItemsSource = new[] { "key" };
        // While the list is off it puts off its rebuild, so the selection below names an item that
        // has no view yet.
        list.Enabled = false;
        string[] clues = ["key", "glove", "letter", "map"];

        list.ItemsSource = clues;
        list.SelectedItem = clues[3];
        list.Enabled = true;

        Assert.Equal([false, false, false, true], list.Container.Children.Select(view => view.Get<CellView>()!.Button.IsMarked));
    }

    [Fact]
    public void Clicking_a_cell_that_the_list_added_itself_selects_its_item_and_runs_the_command()
    {
        var (purse, ran) = (new Purse(), new List<object?>());
        var list = NewList();
        // Without a template the list makes its own cells, named DefaultView.
        list.ItemTemplate = null;
        list.SetBinding(ListView.SelectedItemProperty, "Chosen");
        // The command refuses "glove". Clicking it still moves the selection and writes Chosen
        // through the binding, but the command has run for "letter" alone.
        list.SelectCommand = new Command(ran.Add, item => (string?)item != "glove");
        list.BindingContext = purse;
        list.ItemsSource = new[] { "key", "glove", "letter" };
        screen.Host.Step();

        screen.Click(list.Container.Children[2]);
        screen.Click(list.Container.Children[1]);

        Assert.Equal("DefaultView", list.Container.Children[0].Name);
        Assert.Equal(("glove", "letter"), (purse.Chosen, Assert.Single(ran)));
        Assert.Equal([false, true, false], list.Container.Children.Select(view => view.Get<CellView>()!.Button.IsMarked));
    }

    private static List<string> Texts(ListView list) =>
        [.. list.Container.Children.Select(view => view.GetInChildren<Label>()!.Text)];

    private ListView NewList() => Kit.List(screen.Ui.PopupContainer!, "Clues", 600, 460);
}
