namespace Quillbrook.UI.Tests;

public sealed class BindingTests : IDisposable
{
    private readonly UiScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void A_context_reaches_a_grandchild_through_a_plain_node_and_stops_at_a_child_with_its_own()
    {
        var root = Stage.Create("Panel").Add<BindableObject>();
        var plain = root.Node.AddChild("Plain");
        var grandchild = Kit.Bound(plain, "Coins", "Coins");
        var own = root.Node.AddChild("Own").Add<BindableObject>();
        var ownLabel = Kit.Bound(own.Node, "Coins", "Coins");
        var (purse, other) = (new Purse { Coins = 7 }, new Purse { Coins = 3 });
        own.BindingContext = other;

        root.BindingContext = purse;
        purse.Coins = 12;

        Assert.Equal(("12", "3"), (grandchild.Text, ownLabel.Text));
        Assert.Same(purse, grandchild.Node.Get<TextLabelBindable>()!.BindingContext);
        Assert.Same(other, ownLabel.Node.Get<TextLabelBindable>()!.BindingContext);
    }

    [Fact]
    public void A_change_of_locale_rewrites_bound_and_plain_labels()
    {
        var panel = Stage.Create("Panel").Add<BindableObject>();
        var coins = Kit.Bound(panel.Node, "Coins", "Coins", "coins");
        var title = Kit.Text(panel.Node, "Title", "shop");
        panel.BindingContext = new Purse { Coins = 5 };
        Assert.Equal(("5 coins", "Shop"), (coins.Text, title.Text));

        Localization.Required.SetLocale("Russian");

        Assert.Equal(("Монет: 5", "Лавка"), (coins.Text, title.Text));
    }

    [Fact]
    public void A_localised_binding_without_a_context_lets_go_of_the_locale_when_it_is_unapplied()
    {
        var label = Stage.Create("Title").Add(new Label());
        var bindable = label.Node.Add(new TextLabelBindable());
        bindable.SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(Binding.SelfPath, stringFormatKey: "shop"));
        Assert.Equal("Shop", label.Text);

        bindable.Enabled = false;
        label.Text = "Closed";
        Localization.Required.SetLocale("Russian");

        Assert.Equal("Closed", label.Text);
        bindable.Enabled = true;
        Assert.Equal("Лавка", label.Text);
    }

    [Fact]
    public void A_two_way_toggle_writes_a_click_back_and_follows_the_model_without_a_loop()
    {
        var (model, notices) = (new Settings(), 0);
        model.PropertyChanged += (_, _) => notices++;
        var toggle = Kit.Toggle(screen.Ui.PopupContainer!, "Music", "music");
        var bindable = toggle.Node.Add(new ToggleBindable());
        bindable.SetBinding(ToggleBindable.IsOnProperty, "Music");
        bindable.BindingContext = model;
        screen.Host.Step();

        screen.Click(toggle.Node);
        Assert.True(model.Music);
        model.Music = false;
        Assert.False(toggle.IsOn);
        Assert.Equal(2, notices);
    }

    [Fact]
    public void A_button_is_clickable_only_while_its_command_can_run_and_runs_it_with_its_parameter()
    {
        var (canBuy, bought) = (false, new List<object?>());
        var command = new Command(parameter => bought.Add(parameter), _ => canBuy);
        var button = Kit.Button(screen.Ui.PopupContainer!, "Buy", "shop");
        var bindable = button.Node.Add(new ButtonBindable());
        (bindable.Command, bindable.CommandParameter) = (command, "lamp");
        screen.Host.Step();

        screen.Click(button.Node);
        Assert.Empty(bought);
        Assert.Equal(PressState.Disabled, button.State);

        canBuy = true;
        command.TriggerCanExecuteChanged();
        screen.Click(button.Node);
        bindable.CommandParameter = "key";
        screen.Click(button.Node);
        Assert.Equal(["lamp", "key"], bought);
    }

    [Fact]
    public void An_image_shows_only_the_sprite_of_the_last_key_and_clears_at_once_for_none()
    {
        Quillbrook.Platform.Assets.AssetLoader.Register("lamp", () => Quillbrook.Platform.Assets.Sprites.Get("ui_check_mark"));
        Quillbrook.Platform.Assets.AssetLoader.Register("key", () => Quillbrook.Platform.Assets.Sprites.Get("coin"));
        var image = Stage.Create("Clue").Add(new Image());
        var bindable = image.Node.Add(new ImageAddressableBindable());

        bindable.AddressableSprite = "lamp";
        bindable.AddressableSprite = "key";
        screen.Host.Step(2);
        Assert.Equal("coin", image.Sprite?.Name);

        bindable.AddressableSprite = " ";
        Assert.Null(image.Sprite);
    }

    private sealed class Settings : NotifyObject
    {
        public bool Music
        {
            get;
            set => SetProperty(ref field, value);
        }
    }
}
