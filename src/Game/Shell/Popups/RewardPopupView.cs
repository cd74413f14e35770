using Velmor.Game.ViewModels;
using Velmor.Meta.Views;

namespace Velmor.Game.Views;

/// <summary>Lists what a reward pays. It has no commands: it closes by its buttons or its shade, and the opener follows that.</summary>
public sealed class RewardPopupView : PopupController
{
    public BindableLayout RewardList = null!;

    /// <summary>Makes the view of one reward.</summary>
    public Func<ShopPackContentView> RewardTemplate = null!;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        var template = RewardTemplate;
        RewardList.ItemTemplate = new ItemTemplate(() => template().Node);
        RewardList.SetBinding(BindableLayout.ItemsSourceProperty, nameof(RewardPopupViewModel.Rewards));
        Node.Require<BindableObject>().BindingContext = args?.Parameters.Values.FirstOrDefault();
    }
}
