using Velmor.Game.ViewModels;

namespace Velmor.Meta.UI;

/// <summary>
/// The player's coins as the profile holds them, whatever a display shows meanwhile, and the way to the shop.
/// </summary>
public sealed class CoinsCounter : Component
{
    public TextLabelBindable Text = null!;

    /// <summary>A text key whose "{0}" takes the coins; the bare number without one.</summary>
    public string? FormatKey;

    protected override void OnCreated()
    {
        Text.BindingContext = UserDataManager.Instance.Profile;
        Text.SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(nameof(ProfileModel.Coins), stringFormatKey: FormatKey));
    }

    public void OpenShop() => UIService.Instance.OpenShop(new ShopViewModel(UserDataManager.Instance.Profile));
}
