/*
 * Builds controls under the screen's popup container, plays pointer, wheel and keyboard input
 * through screen.Host, and compares places, states and events with values worked out by hand.
 * xUnit makes a new instance for each test and disposes it afterwards, so each test has a fresh
 * screen. Time passes as a test steps or runs the host, or plays input through it. Several tests
 * write the events of all their controls into one list, so that the order between controls is
 * checked as well.
 */
using Quillbrook.Platform.Input;
using Quillbrook.Platform.Text;

namespace Quillbrook.UI.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly UiScreen screen = new();

    public void Dispose() => screen.Dispose();

    private Node Stage => screen.Ui.PopupContainer!;

    [Fact]
    public void Layout_groups_place_their_children_at_once_when_refreshed()
    {
        var row = Stage.AddChild("Row").Sized(1000, 100);
        var layout = row.Add(new HorizontalLayout { Spacing = 20, Padding = 10, Alignment = Anchor.Left });
        // ToList matters: Select is lazy, and without it each later reading of boxes would add
        // three more cells to the row. It also makes the cells before Spare, which is why Spare is
        // child 3.
        var boxes = new[] { 100f, 200f, 300f }.Select(width => row.AddChild("Cell").Sized(width, 50).Box).ToList();
        row.AddChild("Spare").Sized(120, 50).Flexible();
        var grid = Stage.AddChild("Grid").Sized(330, 400);
        grid.Add(new GridLayout { CellSize = new Vector2(100), Spacing = new Vector2(10), Alignment = Anchor.TopLeft });
        var cells = Enumerable.Range(0, 4).Select(_ => grid.AddChild("Cell").Box).ToList();

        // No frame is stepped before the checks, so both forms of Refresh, on the group and on a
        // node, have to place the children themselves.
        layout.Refresh();
        Quillbrook.Platform.Controls.Layout.Refresh(grid);

        // The row's own coordinates start at its centre, so its left edge is -500. Padding of 10
        // gives -490, then 100 wide plus a gap of 20 gives -370, then 200 plus 20 gives -150.
        Assert.Equal([-490f, -370f, -150f], boxes.Select(box => MathF.Round(box.RectIn(row).X)));
        // The flexible cell takes what is left: 1000 less 20 for padding on both sides, 600 for
        // the fixed cells and 60 for three gaps, which is 320 and not its own 120.
        Assert.Equal(1000 - 20 - 600 - 60, row.Children[3].Box.Width, 0.01f);
        // Three cells of 100 with two gaps of 10 take 320 of the 330, so the fourth wraps. Columns
        // step by 110 from -165, and the second row's top is 200 - 110 = 90.
        Assert.Equal([(-165f, 200f), (-55f, 200f), (55f, 200f), (-165f, 90f)], cells.Select(cell => (MathF.Round(cell.RectIn(grid).X), MathF.Round(cell.RectIn(grid).YMax))));
    }

    [Fact]
    public void A_layout_group_joins_and_leaves_the_frame_s_layout_with_its_node()
    {
        var row = Stage.AddChild("Row").Sized(1000, 100);
        var boxes = new[] { 100f, 200f }.Select(width => row.AddChild("Cell").Sized(width, 50).Box).ToList();
        screen.Host.Step();
        // With no layout group both cells stay centred on the row, one over the other.
        Assert.Equal([0f, 0f], boxes.Select(box => MathF.Round(box.RectIn(row).Center.X)));

        var layout = row.Add(new HorizontalLayout { Spacing = 20, Padding = 10, Alignment = Anchor.Left });
        screen.Host.Step();
        Assert.Equal([-490f, -370f], boxes.Select(box => MathF.Round(box.RectIn(row).X)));

        layout.RemoveFromNode();
        screen.Host.Step();
        // Added after the group has gone, this cell must stay in the middle; a group still at work
        // would move it to the left.
        var late = row.AddChild("Late").Sized(300, 50).Box;
        screen.Host.Step();
        Assert.Equal(0f, MathF.Round(late.RectIn(row).Center.X));
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_a_change_from_code_is_reported_too()
    {
        var group = Stage.Add(new ToggleGroup());
        var toggles = new[] { "music", "settings", "shop" }.Select(key => Kit.Toggle(Stage, key, key)).ToList();
        var heard = new List<string>();
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
            toggle.ValueChanged += isOn => heard.Add($"{toggle.Node.Name} {(isOn ? "on" : "off")}");
        }

        toggles[0].IsOn = true;
        toggles[2].IsOn = true;
        // Turning shop on switches music off first, so "music off" is heard before "shop on". This
        // silent change still obeys the group: settings ends on and shop off, yet neither is
        // reported.
        toggles[1].SetWithoutNotify(true);

        Assert.Equal(["music on", "music off", "shop on"], heard);
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void A_field_takes_typing_and_reports_its_edit_and_tab_hands_the_keyboard_on()
    {
        var (name, town) = (Kit.Field(Stage, "Name", "name"), Kit.Field(Stage, "Town", "name"));
        town.Node.At(0, -150);
        name.Next = town;
        town.Previous = name;
        var heard = new List<string>();
        name.Selected += () => heard.Add("selected");
        name.ValueChanged += text => heard.Add($"changed {text}");
        name.Submitted += text => heard.Add($"submitted {text}");
        name.EditEnded += text => heard.Add($"ended {text}");
        var host = screen.Host;
        host.Step();

        screen.Click(name.Node);
        host.Type("Wren");
        host.PressKey(Key.Left);
        // Left puts the caret between "e" and "n", and Shift+Home selects from there back to the
        // start, "Wre". Typing "B" replaces that selection and leaves "Bn".
        host.PressKey(Key.LeftShift, Key.Home);
        Assert.Equal("Wre", name.SelectedText);
        host.Type("B");
        host.Screenshot("field_editing");
        // Tab ends the edit without submitting it. Shift+Tab comes back through Previous, which is
        // heard as a second "selected", and Enter then submits before it ends the edit.
        host.PressKey(Key.Tab);
        Assert.True(town.IsFocused);
        host.PressKey(Key.LeftShift, Key.Tab);
        host.PressKey(Key.End);
        host.PressKey(Key.Enter);

        Assert.Equal("Bn", name.Text);
        Assert.Equal(["selected", "changed Wren", "changed Bn", "ended Bn", "selected", "submitted Bn", "ended Bn"], heard);
    }

    [Fact]
    public void Enter_and_exit_are_heard_while_a_button_is_held_and_a_drag_off_it_is_no_click()
    {
        var (first, second) = (Kit.Button(Stage, "First", "ok"), Kit.Button(Stage, "Second", "quit"));
        second.Node.At(0, -200);
        var heard = new List<string>();
        foreach (var button in new[] { first, second })
        {
            button.Node.Add(new Listener(heard));
            button.Clicked += () => heard.Add($"click {button.Node.Name}");
        }

        screen.Host.Step();
        // The press begins on First and is let go on Second, so neither is clicked. The pointer
        // then rests on Second, which is why the real click that follows brings no second "enter
        // Second".
        screen.Host.Drag(UiScreen.CentreOf(first.Node), UiScreen.CentreOf(second.Node));
        screen.Click(second.Node);

        Assert.Equal(["enter First", "exit First", "enter Second", "click Second"], heard);
    }

    [Fact]
    public void A_clear_graphic_still_catches_a_click_and_code_can_click_a_button_that_is_off()
    {
        var node = Stage.AddChild("Clear").Sized(200, 200);
        node.Add(new ColorFill { Color = Color.White.WithAlpha(0) });
        var button = node.Add(new Button { Interactable = false });
        var clicks = 0;
        button.Clicked += () => clicks++;
        screen.Host.Step();

        screen.Click(node);
        Assert.Equal(0, clicks);
        button.Interactable = true;
        screen.Click(node);
        button.Interactable = false;
        // The first pointer click finds the button off and counts nothing, the second finds it on
        // and counts one. Click called from code ignores Interactable and makes it two.
        button.Click();

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void One_node_lifted_by_a_sort_override_takes_the_pointer_from_those_drawn_after_it()
    {
        var (under, over) = (Kit.Button(Stage, "Under", "ok"), Kit.Button(Stage, "Over", "quit"));
        var clicked = new List<string>();
        under.Clicked += () => clicked.Add("under");
        over.Clicked += () => clicked.Add("over");
        screen.Host.Step();
        screen.Click(over.Node);

        // Both buttons stand at the same place and Over, added later, is in front. The override
        // lifts Under, so a click aimed at Over's centre now lands on Under.
        under.Node.Add(new SortOverride { SortingLayer = "UI", SortingOrder = 500 });
        screen.Click(over.Node);

        Assert.Equal(["over", "under"], clicked);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_coasts_after_a_fling()
    {
        var list = Kit.List(Stage, "Clues", 600, 400);
        list.ItemsSource = Enumerable.Range(1, 30).Select(n => $"Clue {n}").ToList();
        // The scroll view sits two levels above the node that carries the list.
        var view = list.Node.Parent!.Parent!.Require<ScrollView>();
        var host = screen.Host;
        host.Step();
        var centre = UiScreen.CentreOf(view.Node);

        host.Scroll(centre, -2);
        host.Run(0.5f);
        var afterWheel = view.Progress.Y;
        // Progress is read right after release and again 0.3 seconds later with no input between,
        // so a gain of more than 0.02 can come from coasting alone.
        host.Drag(centre, centre + new Vector2(0, 90));
        var released = view.Progress.Y;
        host.Run(0.3f);

        Assert.InRange(afterWheel, 0.05f, 0.5f);
        Assert.True(view.Progress.Y > released + 0.02f, $"{view.Progress.Y} after letting go at {released}");
        host.Screenshot("list_scrolled");
    }

    [Fact]
    public void A_label_wraps_shrinks_to_fit_and_types_its_first_letters_where_they_will_stand()
    {
        var label = Kit.Label(Stage, "Note", "The clockmaker's key was found under the third loose board of the bell tower.", 40);
        label.Node.Sized(300, 120);
        // Caret places are taken while the whole text is visible. Showing 20 characters must leave
        // them alone, or words would jump between lines as they are typed out.
        var whole = Enumerable.Range(0, 20).Select(label.TextLayout.CaretPosition).ToList();

        label.VisibleCharacters = 20;

        Assert.True(label.TextLayout.FittedSize < 40 && !label.TextLayout.Overflows);
        Assert.Equal(whole, Enumerable.Range(0, 20).Select(label.TextLayout.CaretPosition));
        // Taller than two lines, so the text has wrapped as well as shrunk.
        Assert.True(label.TextLayout.Extent.Y > label.TextLayout.LineHeight * 2);
    }

    /// <summary>
    /// Writes into the list that the test hands over, so that enter and exit fall in order among
    /// the clicks.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEvent e) => heard.Add($"enter {Node.Name}");

        public void OnPointerExit(PointerEvent e) => heard.Add($"exit {Node.Name}");
    }
}
