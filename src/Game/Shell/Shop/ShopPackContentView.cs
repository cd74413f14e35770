using Velmor.Game.ViewModels;

namespace Velmor.Meta.Views;

/// <summary>
/// One item of a pack or a reward: its picture, and either its count or the time that it lasts. A kind that lasts is
/// unlimited for that time, so its time carries the infinity mark.
/// </summary>
public sealed class ShopPackContentView : BindableObject
{
    public const string CountFormat = "×{0}";
    public const string TimerFormat = Formatter.Infinity + " {0}";

    /// <summary>Shown for what is counted; optional.</summary>
    public ObjectActiveBindable? Counter;

    /// <summary>Shown for what lasts a time; optional.</summary>
    public ObjectActiveBindable? Timer;

    public TextLabelBindable Count = null!;

    public TextLabelBindable? TimerText;

    public ImageAddressableBindable Icon = null!;

    protected override void OnCreated()
    {
        Count.SetBinding(TextLabelBindable.TextProperty, new Binding(nameof(ShopPackContentViewModel.Count), stringFormat: CountFormat));
        Icon.SetBinding(ImageAddressableBindable.SpriteProperty, nameof(ShopPackContentViewModel.Icon));
        Counter?.SetBinding(ObjectActiveBindable.IsActiveProperty, nameof(ShopPackContentViewModel.Countable));
        Timer?.SetBinding(ObjectActiveBindable.IsActiveProperty, nameof(ShopPackContentViewModel.Uncountable));
        TimerText?.SetBinding(TextLabelBindable.TextProperty, new Binding(nameof(ShopPackContentViewModel.DurationString), stringFormat: TimerFormat));
    }
}
