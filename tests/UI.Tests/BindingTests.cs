/*
 * Checks how bindings carry values between models and scene nodes: inherited contexts, changes of
 * locale, two-way toggles, commands, loaded sprites and views, wrapped component properties and
 * the sign converter. A typical test builds a few nodes, sets a context or key, then changes the
 * model, locale or component and reads what the view shows. Where loading is involved, the host is
 * stepped to let it finish; an assertion with no step before it demands that the effect is
 * immediate. The private classes at the end are the models and components that the tests bind to.
 */
using System.Globalization;

namespace Quillbrook.UI.Tests;

public sealed class BindingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of the theory, so none
    /// shares its screen with another.
    /// </summary>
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

        // Assigned after the child's own context, so that a context wrongly passed down would
        // overwrite it and show 12 in place of 3.
        root.BindingContext = purse;
        // Changed after binding: a label that had read the value only once would still show 7.
        purse.Coins = 12;

        Assert.Equal(("12", "3"), (grandchild.Text, ownLabel.Text));
        Assert.Same(purse, grandchild.Node.Get<TextLabelBindable>()!.BindingContext);
        Assert.Same(other, ownLabel.Node.Get<TextLabelBindable>()!.BindingContext);
    }

    [Fact]
    public void A_context_bound_to_a_property_of_the_parents_follows_that_property()
    {
        var root = Stage.Create("Shop").Add<BindableObject>();
        var stall = root.Node.AddChild("Stall").Add<BindableObject>();
        // This path is looked up in the parent's context, the shop, and its result becomes the
        // stall's context, in which the label below finds Coins.
        stall.SetBinding(BindableObject.BindingContextProperty, "Purse");
        var coins = Kit.Bound(stall.Node, "Coins", "Coins");
        var shop = new Shop { Purse = new Purse { Coins = 4 } };

        root.BindingContext = shop;
        Assert.Equal("4", coins.Text);
        // Replaces the whole purse and not its coins, so the label must move to a new source, from
        // 4 to 9.
        shop.Purse = new Purse { Coins = 9 };

        Assert.Equal("9", coins.Text);
        Assert.Same(shop.Purse, stall.BindingContext);
    }

    [Fact]
    public void A_change_of_locale_rewrites_bound_and_plain_labels()
    {
        var panel = Stage.Create("Panel").Add<BindableObject>();
        var coins = Kit.Bound(panel.Node, "Coins", "Coins", "coins");
        var title = Kit.Text(panel.Node, "Title", "shop");
        panel.BindingContext = new Purse { Coins = 5 };
        Assert.Equal(("5 coins", "Shop"), (coins.Text, title.Text));

        // The number changes place between the two formats, so the bound label has to be formatted
        // again from its value, while the plain one only needs its key looked up.
        Localization.Required.SetLocale("Russian");

        Assert.Equal(("Монет: 5", "Лавка"), (coins.Text, title.Text));
    }

    [Fact]
    public void A_localised_binding_without_a_context_lets_go_of_the_locale_when_it_is_unapplied()
    {
        var label = Stage.Create("Title").Add(new Label());
        var bindable = label.Node.Add(new TextLabelBindable());
        // With no context, the binding takes its text from the format key alone, so the locale is
        // all that can change it.
        bindable.SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(Binding.SelfPath, stringFormatKey: "shop"));
        Assert.Equal("Shop", label.Text);

        bindable.Enabled = false;
        // Text set by hand shows whether the disabled binding still listens: if it did, the change
        // of locale would overwrite "Closed".
        label.Text = "Closed";
        Localization.Required.SetLocale("Russian");

        Assert.Equal("Closed", label.Text);
        // Enabling applies the binding again in the locale of that moment, hence the Russian title
        // although the change came while it was off.
        bindable.Enabled = true;
        Assert.Equal("Лавка", label.Text);
    }

    [Fact]
    public void A_two_way_toggle_writes_a_click_back_and_follows_the_model_without_a_loop()
    {
        var (model, notices) = (new Settings(), 0);
        // Counts the model's notices: one for the click that turns Music on, one for the
        // assignment that turns it off. A third would mean that an update of the toggle had come
        // back to the model as a change.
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
        // The command reads canBuy afresh whenever it is asked, but changing the variable tells
        // nobody; TriggerCanExecuteChanged makes the button ask again.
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
        // Changed without another trigger, so the second purchase shows that the parameter is read
        // at the click.
        bindable.CommandParameter = "key";
        screen.Click(button.Node);
        Assert.Equal(["lamp", "key"], bought);
    }

    [Fact]
    public void An_image_shows_only_the_sprite_of_the_last_key_and_clears_at_once_for_none()
    {
        // Each key maps to a sprite of another name, so the sprite's name tells which key was
        // loaded.
        Quillbrook.Platform.Assets.AssetLoader.Register("lamp", () => Quillbrook.Platform.Assets.Sprites.Get("ui_check_mark"));
        Quillbrook.Platform.Assets.AssetLoader.Register("key", () => Quillbrook.Platform.Assets.Sprites.Get("coin"));
        var image = Stage.Create("Clue").Add(new Image());
        var bindable = image.Node.Add(new ImageAddressableBindable());

        bindable.AddressableSprite = "lamp";
        // Set before any frame has run, so the first key is replaced before the host steps and its
        // sprite must not end up on the image.
        bindable.AddressableSprite = "key";
        screen.Host.Step(2);
        Assert.Equal("coin", image.Sprite?.Name);

        // A blank key counts as none, and no frame runs before the check.
        bindable.AddressableSprite = " ";
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_shown_item_keeps_its_view_until_the_next_one_has_loaded_and_gives_it_the_item()
    {
        Quillbrook.Platform.Assets.AssetLoader.Register("stall", () => Stall.Prototype("Stall"));
        Quillbrook.Platform.Assets.AssetLoader.Register("cart", () => Stall.Prototype("Cart"));
        var slot = Stage.Create("Market").Add(new AddressableBindable());
        // The last two share an asset but not their coins, so the view's name cannot tell them
        // apart and the label's 8 must.
        var (stall, cart, barrow) = (new Stall("stall", 3), new Stall("cart", 5), new Stall("cart", 8));

        slot.AddressableObject = stall;
        screen.Host.Step(2);
        var first = slot.Instance!;
        slot.AddressableObject = cart;
        Assert.Same(first, slot.Instance);
        // Replaces the cart before a frame has run, so two requests for the same asset follow each
        // other and only the later item may get a view.
        slot.AddressableObject = barrow;
        screen.Host.Step(2);

        Assert.True(first.IsDestroyed);
        Assert.Equal("Cart", slot.Instance!.Name);
        Assert.Equal("8", slot.Instance.Get<Label>()!.Text);
        // A second live child would be a view left behind by the replaced request.
        Assert.Single(slot.Node.Children, child => !child.IsDestroyed);
        slot.AddressableObject = null;
        Assert.Null(slot.Instance);
    }

    [Fact]
    public void A_wrapped_property_follows_its_component_both_ways_with_one_listener()
    {
        var node = Stage.Create("Volume");
        var dial = node.Add(new Dial());
        var wrapper = node.Add(new BindableWrapper());
        var property = wrapper.GetOrCreateProperty<float>(typeof(Dial), nameof(Dial.Level), nameof(Dial.LevelChanged));
        // Asking again must give the same property; the listener count of 1 further down shows
        // that it did not subscribe a second time.
        Assert.Same(property, wrapper.GetOrCreateProperty<float>(typeof(Dial), nameof(Dial.Level), nameof(Dial.LevelChanged)));
        var model = new Mixer { Level = 0.25f };
        wrapper.SetBinding(property, "Level");
        wrapper.BindingContext = model;
        Assert.Equal(0.25f, dial.Level);

        // Turn raises the event that carries the value back to the model, whereas a plain write to
        // Level would raise nothing.
        dial.Turn(0.75f);

        Assert.Equal((0.75f, 1), (model.Level, dial.Listeners));
        // A fresh node has no property made earlier as float, so the request for int reaches the
        // type check, which fails at creation and before any binding.
        var other = Stage.Create("Balance");
        other.Add(new Dial());
        var stranger = other.Add(new BindableWrapper());
        var wrong = Assert.Throws<BindingException>(() => stranger.GetOrCreateProperty<int>(typeof(Dial), nameof(Dial.Level)));
        Assert.Equal("Can not assign Int32 from Single for Dial.Level", wrong.Message);
    }

    // Equality has no bit of its own, so "or equal" reads as strict.
    [Fact]
    public void A_binding_reads_inherited_and_overridden_properties_and_lets_a_getters_own_failure_through()
    {
        var panel = Stage.Create("Panel").Add<BindableObject>();
        var (coins, name) = (Kit.Bound(panel.Node, "Coins", "Coins"), Kit.Bound(panel.Node, "Name", "Name"));
        // Coins is declared only on the base class and Name on both, so "3" needs the inherited
        // property and "branch" the override.
        panel.BindingContext = new Branch();
        Assert.Equal(("3", "branch"), (coins.Text, name.Text));

        Kit.Bound(panel.Node, "Broken", nameof(Branch.Broken));
        // Assert.Throws accepts only the exact type, so a getter's exception wrapped by reflection
        // in a TargetInvocationException would fail here.
        var failure = Assert.Throws<InvalidOperationException>(() => panel.BindingContext = new Branch());
        Assert.Equal("closed books", failure.Message);
    }

    /// <summary>
    /// The parameter acts as a set of signs: NotEqual accepts 5 and -1, Greater accepts 5 but not
    /// -1. Zero has neither sign, so its rows expect false, even for Equal, and so does a missing
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData(ZeroConverterParameter.Greater, 5, true)]
    [InlineData(ZeroConverterParameter.Greater, 0, false)]
    [InlineData(ZeroConverterParameter.Greater, -1, false)]
    [InlineData(ZeroConverterParameter.LessOrEqual, 0, false)]
    [InlineData(ZeroConverterParameter.LessOrEqual, -1, true)]
    [InlineData(ZeroConverterParameter.NotEqual, 5, true)]
    [InlineData(ZeroConverterParameter.NotEqual, -1, true)]
    [InlineData(ZeroConverterParameter.NotEqual, 0, false)]
    [InlineData(ZeroConverterParameter.Equal, 0, false)]
    [InlineData(null, 5, false)]
    public void The_sign_of_a_number_becomes_a_flag(ZeroConverterParameter? signs, int value, bool expected) =>
        Assert.Equal(expected, ZeroConverter.Instance.Convert(value, typeof(bool), signs, CultureInfo.InvariantCulture));

    private sealed class Shop : NotifyObject
    {
        public Purse? Purse
        {
            get;
            set => SetProperty(ref field, value);
        }
    }

    private class Ledger : NotifyObject
    {
        public int Coins => 3;

        public virtual string Name => "ledger";
    }

    private sealed class Branch : Ledger
    {
        public override string Name => "branch";

        public int Broken => throw new InvalidOperationException("closed books");
    }

    private sealed class Settings : NotifyObject
    {
        public bool Music
        {
            get;
            set => SetProperty(ref field, value);
        }
    }

    /// <summary>
    /// AssetId selects the view to load, and the item then serves as that view's context, from
    /// which its label reads Coins.
    /// </summary>
    private sealed class Stall(string assetId, int coins) : NotifyObject, IAddressableObject
    {
        public string AssetId => assetId;

        public int Coins => coins;

        /// <summary>A view whose label shows the coins of the item that it is given.</summary>
        public static Node Prototype(string name)
        {
            var view = new Node(name);
            view.Add(new Label());
            // Bound before there is any context; the text arrives once a loaded view is given its
            // item.
            view.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, nameof(Coins));
            return view;
        }
    }

    /// <summary>
    /// A plain component with a property and an event but no binding support of its own, which is
    /// what BindableWrapper has to bridge.
    /// </summary>
    private sealed class Dial : Component
    {
        public event Action<float>? LevelChanged;

        public float Level { get; set; }

        /// <summary>
        /// An event without subscribers is null, hence the fallback to 0.
        /// </summary>
        public int Listeners => LevelChanged?.GetInvocationList().Length ?? 0;

        public void Turn(float level)
        {
            Level = level;
            LevelChanged?.Invoke(level);
        }
    }

    private sealed class Mixer : NotifyObject
    {
        public float Level
        {
            get;
            set => SetProperty(ref field, value);
        }
    }
}
